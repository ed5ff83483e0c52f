/*
 * Checks how tweens are controlled from outside: paused, played, killed or cleared, by handle or
 * by id, and ended when their object is destroyed. A test builds a TweenRig, creates tweens on
 * FakeObjects and moves the clock: FrameAt runs a frame at a given time, RunTo runs up to one in
 * steps, and setting Now moves time without a frame. It then reads the objects, the handles and
 * Tweens.Count. Where a value is checked partway, the ease is linear, so it is simply the distance
 * times the share of the duration played.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Tweens;

public class TweenControlTests
{
    [Fact]
    public void Pausing_by_id_freezes_every_tween_with_that_id_and_playing_resumes_without_counting_the_pause()
    {
        var rig = new TweenRig();
        var a = new FakeObject();
        var b = new FakeObject();
        var other = new FakeObject();
        rig.Tweens.MoveLocalX(a, 10f, 2f).SetEase(Ease.Linear).SetId("wobble");
        rig.Tweens.ScaleY(b, 3f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo).SetId("wobble");
        rig.Tweens.MoveLocalX(other, 10f, 2f).SetEase(Ease.Linear).SetId("other");

        rig.RunTo(0.5, 0.016);
        rig.Tweens.Pause("wobble");
        Assert.False(rig.Tweens.IsPlaying("wobble"));
        Assert.True(rig.Tweens.IsPlaying("other"));

        rig.RunTo(1.5, 0.016);
        // Both paused tweens stand at 0.5 of 2 s, a quarter: 10 * 0.25 = 2.5, and from scale 1 to
        // 3 that is 1.5. The other one ran on to 1.5 s, so 7.5.
        Assert.Equal(2.5f, a.LocalPosition.X, 1e-4f);
        Assert.Equal(1.5f, b.LocalScale.Y, 1e-4f);
        Assert.Equal(7.5f, other.LocalPosition.X, 1e-4f);

        rig.Tweens.Play("wobble");
        Assert.True(rig.Tweens.IsPlaying("wobble"));
        rig.RunTo(2.0, 0.016);
        // The second spent paused is not counted: 0.5 s before and 0.5 s after make half the
        // duration.
        Assert.Equal(5f, a.LocalPosition.X, 1e-4f);
        Assert.Equal(2f, b.LocalScale.Y, 1e-4f);

        // a finishes; the endless one keeps the id playing.
        rig.RunTo(3.5, 0.016);
        // With 1.5 s left at 1.5, it ended at 3.0. The end value is exact, so no tolerance is
        // needed.
        Assert.Equal(10f, a.LocalPosition.X);
        Assert.True(rig.Tweens.IsPlaying("wobble"));
    }

    [Fact]
    public void A_paused_tween_keeps_its_place_and_resumes_from_the_moment_it_was_paused()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var tween = rig.Tweens.MoveLocalX(obj, 10f, 1f).SetEase(Ease.Linear);

        rig.FrameAt(0.2);

        // Paused by a step sequence at 0.3, between frames: the 0.1 s it ran after the last frame still counts.
        rig.Now = 0.3;
        tween.Pause();
        rig.RunTo(5.0, 0.1);
        Assert.False(tween.IsPlaying);
        // A paused tween stays in the list. The object still shows the value of the frame at 0.2,
        // as the pause itself writes nothing.
        Assert.Equal(1, rig.Tweens.Count);
        Assert.Equal(2f, obj.LocalPosition.X, 1e-4f);

        rig.Now = 6.0;
        tween.Play();
        rig.FrameAt(6.2);
        // 0.3 s before the pause and 0.2 s after it make half the duration. Had the pause counted
        // from the last frame, this would be 4.
        Assert.Equal(5f, obj.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void An_authored_tween_waits_for_play_then_starts_from_the_object_as_it_is_then()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        // Without autoplay the tween is registered but its clock, delay included, stands still
        // until Play.
        var tween = rig.Tweens.Create(TweenKind.MoveLocal, obj, new Vector3(10f, 0f, 0f), 1f, autoplay: false)
            .SetEase(Ease.Linear).SetDelay(0.5f).SetId("door");

        rig.RunTo(3.0, 0.016);
        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.False(tween.IsPlaying);
        Assert.False(rig.Tweens.IsPlaying("door"));

        // Pausing one that never started does not start it.
        rig.Tweens.Pause("door");
        obj.LocalPosition = new Vector3(4f, 1f, 0f);
        rig.Tweens.Play("door");
        Assert.True(rig.Tweens.IsPlaying("door"));

        // The delay counts from play, and the start value is taken when it ends.
        rig.RunTo(3.4, 0.016);
        Assert.Equal(new Vector3(4f, 1f, 0f), obj.LocalPosition);
        // Moved again during the delay, which ends at 3.5. A start value taken at Play would keep
        // y at 1 and fail below.
        obj.LocalPosition = new Vector3(4f, 2f, 0f);
        rig.RunTo(4.0, 0.016);
        // Halfway at 4.0 between (4, 2) and the target (10, 0): x is 7 and y is 1.
        Assert.Equal(7f, obj.LocalPosition.X, 1e-3f);
        Assert.Equal(1f, obj.LocalPosition.Y, 1e-3f);
        rig.RunTo(4.5, 0.016);
        Assert.Equal(new Vector3(10f, 0f, 0f), obj.LocalPosition);
    }

    [Fact]
    public void Playing_a_completed_or_killed_tween_does_nothing()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var runs = 0;
        var finished = rig.Tweens.MoveLocalX(obj, 10f, 1f).SetId("slide").OnComplete(() => runs++);
        var killed = rig.Tweens.ScaleX(obj, 5f, 1f).SetId("slide");
        rig.FrameAt(0.5);
        killed.Kill();
        rig.FrameAt(1.0);
        // Put back to zero, so that any later write by the finished tween would show.
        obj.LocalPosition = Vector3.Zero;
        var scaleX = obj.LocalScale.X;

        // Tried by id and through both handles, since each way could wake a tween that is over.
        rig.Tweens.Play("slide");
        finished.Play();
        killed.Play();
        rig.RunTo(3.0, 0.1);

        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        Assert.Equal(scaleX, obj.LocalScale.X);
        Assert.Equal(1, runs);
        Assert.True(finished.IsComplete);
        Assert.True(killed.IsComplete);
        Assert.False(rig.Tweens.IsPlaying("slide"));
    }

    [Fact]
    public void Killing_stops_where_the_tween_was_and_skips_its_completion()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var done = false;
        var tween = rig.Tweens.MoveLocalX(obj, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => done = true);

        rig.FrameAt(0.5);
        tween.Kill();
        rig.RunTo(2.0, 0.1);

        // The frame at 0.5 left it halfway. A kill must neither go back to the start nor jump to
        // the end.
        Assert.Equal(5f, obj.LocalPosition.X, 1e-4f);
        Assert.False(done);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, rig.Tweens.Count);
    }

    /// <summary>
    /// The rows catch the tween in three states when its object goes: running, paused, and never
    /// started.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tween_whose_object_is_destroyed_ends_quietly_and_its_id_mates_carry_on(bool paused, bool authored)
    {
        var rig = new TweenRig();
        var doomed = new FakeObject();
        var alive = new FakeObject();
        var completions = 0;
        // Both tweens share one counter, so a final count of 1 shows that the doomed one ended
        // without its completion.
        ITween Make(FakeObject obj) =>
            rig.Tweens.Create(TweenKind.MoveLocalX, obj, new Vector3(10f, 0f, 0f), 1f, autoplay: !authored)
                .SetId("pair").OnComplete(() => completions++);
        var gone = Make(doomed);
        var kept = Make(alive);
        rig.FrameAt(0.3);
        if (paused)
        {
            rig.Tweens.Pause("pair");
        }

        doomed.Destroy();
        // Play meets the dead object here and must pass it over without touching it, since
        // FakeObject would throw. In the authored row this call is also what starts the survivor.
        rig.Tweens.Play("pair");
        rig.RunTo(0.9, 0.1);
        Assert.True(gone.IsComplete);
        // The survivor ends at 1.0, or at 1.3 when it was only started at 0.3, so at 0.9 it still
        // plays in each row.
        Assert.True(kept.IsPlaying);

        rig.RunTo(3.0, 0.1);
        Assert.Equal(10f, alive.LocalPosition.X);
        Assert.True(kept.IsComplete);
        Assert.Equal(1, completions);
        Assert.Equal(0, rig.Tweens.Count);
    }

    [Fact]
    public void A_tween_made_for_an_already_destroyed_object_is_over_at_once()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        obj.Destroy();

        var tween = rig.Tweens.MoveLocal(obj, Vector3.One, 1f);

        // No frame has run, so the tween must be over when the call returns, and it must not stay
        // in the list.
        Assert.True(tween.IsComplete);
        Assert.Equal(0, rig.Tweens.Count);
    }

    [Fact]
    public void Clear_drops_every_tween_and_leaves_the_objects_alone_afterwards()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var running = rig.Tweens.MoveLocalX(obj, 10f, 1f).SetId("a");
        // One running and one never started, so Clear is tested on both kinds.
        var waiting = rig.Tweens.Create(TweenKind.ScaleX, obj, new Vector3(2f), 1f, autoplay: false).SetId("a");
        rig.FrameAt(0.5);
        // The count is taken after the last frame that may write; any rise from here on means a
        // cleared tween still ran.
        var writes = obj.Writes;

        rig.Tweens.Clear();
        rig.Tweens.Play("a");
        waiting.Play();
        rig.RunTo(2.0, 0.1);

        Assert.Equal(0, rig.Tweens.Count);
        Assert.Equal(writes, obj.Writes);
        Assert.True(running.IsComplete);
        Assert.True(waiting.IsComplete);
    }

    [Fact]
    public void A_completion_that_clears_the_scene_ends_the_frame_and_the_new_scene_s_tweens_start_together_next_frame()
    {
        var rig = new TweenRig();
        var old = new FakeObject();
        var later = new FakeObject();
        var fresh = new[] { new FakeObject(), new FakeObject() };
        rig.Tweens.MoveLocalX(old, 1f, 0.5f).OnComplete(() =>
        {
            // This runs while the frame is still working through the tweens, so the list is
            // emptied and refilled in the middle of that pass.
            rig.Tweens.Clear();
            foreach (var obj in fresh)
            {
                rig.Tweens.MoveLocalX(obj, 10f, 1f).SetEase(Ease.Linear);
            }
        });
        rig.Tweens.MoveLocalX(later, 1f, 5f);

        rig.FrameAt(0.6);
        var laterX = later.LocalPosition.X;
        // The new tweens must not be stepped in the frame that created them.
        Assert.All(fresh, obj => Assert.Equal(0, obj.Writes));
        rig.FrameAt(1.0);

        Assert.Equal(2, rig.Tweens.Count);
        Assert.Equal(laterX, later.LocalPosition.X);
        // The old tween ended at 0.5 although its frame came at 0.6, and the new ones count from
        // that end. At 1.0 they are halfway, at 5; counting from 0.6 would give 4.
        Assert.All(fresh, obj => Assert.Equal(5f, obj.LocalPosition.X, 1e-4f));
    }

    [Fact]
    public void Completed_tweens_are_dropped_and_the_rest_keep_running_in_order()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();

        // Both drive x: the later one wins each frame while it runs, then the survivor alone.
        rig.Tweens.MoveLocalX(obj, 10f, 2f).SetEase(Ease.Linear);
        rig.Tweens.MoveLocalX(obj, -10f, 1f).SetEase(Ease.Linear);

        rig.FrameAt(0.5);
        // Creation order decides: the first writes 2.5, then the second writes -5 over it.
        // Reordering the list when tweens are dropped would change who wins.
        Assert.Equal(-5f, obj.LocalPosition.X, 1e-4f);
        rig.FrameAt(1.0);
        Assert.Equal(1, rig.Tweens.Count);
        rig.FrameAt(1.5);
        // The survivor kept its own start value of 0, so 1.5 of 2 s gives 7.5 whatever the other
        // one wrote.
        Assert.Equal(7.5f, obj.LocalPosition.X, 1e-4f);
        rig.FrameAt(2.0);
        Assert.Equal(0, rig.Tweens.Count);
    }

    /// <summary>
    /// Each row does one thing wrong and must throw inside that call, before a frame runs. The text
    /// names the row when it fails.
    /// </summary>
    public static TheoryData<string, Action<ITweens, ISceneObject>> Misuse() => new()
    {
        { "negative duration", (t, o) => t.MoveLocalX(o, 1f, -1f) },
        { "NaN duration", (t, o) => t.MoveLocalX(o, 1f, float.NaN) },
        { "negative jumps", (t, o) => t.JumpLocal(o, Vector3.One, 1f, -1, 1f) },
        { "negative delay", (t, o) => t.MoveLocalX(o, 1f, 1f).SetDelay(-0.5f) },
        { "loops below -1", (t, o) => t.MoveLocalX(o, 1f, 1f).SetLoops(-2) },
        { "undefined ease", (t, o) => t.MoveLocalX(o, 1f, 1f).SetEase((Ease)99) },
        { "empty id", (t, o) => t.MoveLocalX(o, 1f, 1f).SetId("") },
        { "no target", (t, o) => t.MoveLocalX(null!, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_fails_loudly_where_it_is_written(string what, Action<ITweens, ISceneObject> misuse)
    {
        var rig = new TweenRig();
        // The type test also accepts subclasses such as ArgumentNullException, which Assert.Throws
        // would refuse. A call that throws nothing gives null and fails too.
        Assert.True(Record.Exception(() => misuse(rig.Tweens, new FakeObject())) is ArgumentException, what);
    }
}
