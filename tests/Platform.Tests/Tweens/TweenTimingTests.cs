/*
 * Checks when tweens start, loop, wait and finish, using a clock that is moved by hand through
 * TweenRig. Setting the rig's time decides when a tween is made, while FrameAt and RunTo decide
 * when it is evaluated, so the two can be set apart. The tests rely on a position being worked out
 * from the time since the tween's start, which makes the frame length irrelevant. Where a midpoint
 * is compared with a simple number, the ease is linear or the out-quad default.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Tweens;

public class TweenTimingTests
{
    private static readonly Vector3 From = new(0.1f, -0.3f, 2f);
    private static readonly Vector3 To = new(0.7f, 1.9f, -1.1f);

    /// <summary>
    /// Here t is the fraction of one leg, not seconds since the tween was made; callers take off
    /// the delay and mirror return legs themselves.
    /// </summary>
    private static float Expected(float from, float to, Ease ease, float t) => from + ((to - from) * Eases.Evaluate(ease, t));

    [Fact]
    public void Frame_length_does_not_change_the_path()
    {
        // A delayed, eased, yoyo tween sampled at the same moments through 1 ms, 16 ms and 33 ms frames,
        // and by jumping straight to each moment.
        double[] moments = [0.1, 0.25, 0.6, 1.0, 1.25, 1.9, 2.25, 2.6];
        // The 10 s step is longer than any gap between the moments, so RunTo goes to each one in a
        // single frame.
        var runs = new[] { 0.001, 0.016, 0.033, 10.0 }.Select(step =>
        {
            var rig = new TweenRig();
            var obj = new FakeObject(From);
            rig.Tweens.MoveLocal(obj, To, 1f).SetEase(Ease.InOutCubic).SetDelay(0.25f).SetLoops(2, LoopKind.Yoyo);
            // One rig is carried through all the moments, so they must be in rising order. ToArray
            // forces the sampling to happen once, in that order.
            return moments.Select(m =>
            {
                rig.RunTo(m, step);
                return obj.LocalPosition;
            }).ToArray();
        }).ToArray();

        foreach (var run in runs.Skip(1))
        {
            // Compared without tolerance: a tween that added up small steps would differ in the
            // last digits between runs.
            Assert.Equal(runs[0], run);
        }
        // After the 0.25 s delay, 0.6 is 0.35 into the outward leg and 1.25 is the turn. At 1.9
        // the return leg is 0.65 done, which stands where the outward leg stood at 0.35. The tween
        // ends at 2.25, and 2.6 shows that it stays there.
        var values = runs[0];
        Assert.Equal(From, values[0]);
        Assert.Equal(From, values[1]);
        Assert.Equal(Expected(From.X, To.X, Ease.InOutCubic, 0.35f), values[2].X, 1e-5f);
        Assert.Equal(Expected(From.Y, To.Y, Ease.InOutCubic, 0.75f), values[3].Y, 1e-5f);
        Assert.Equal(To, values[4]);
        Assert.Equal(Expected(From.Z, To.Z, Ease.InOutCubic, 0.35f), values[5].Z, 1e-5f);
        Assert.Equal(From, values[6]);
        Assert.Equal(From, values[7]);
    }

    [Fact]
    public void Endless_yoyo_goes_out_and_back_with_the_ease_replayed_backwards_on_return_legs()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        // A loop count of -1 means no end, so the tween still has to be playing after the last
        // moment below.
        var tween = rig.Tweens.MoveLocalX(obj, 8f, 2f).SetLoops(-1, LoopKind.Yoyo);

        // (moment, x): out-quad by default; a return leg at fraction f stands where the outward leg stood at 1 - f.
        (double At, float X)[] path =
        [
            (0.5, 8f * 0.4375f), (1.0, 6f), (2.0, 8f),
            (2.5, 8f * 0.9375f), (3.0, 6f), (4.0, 0f),
            (5.0, 6f), (6.0, 8f),
            (200.5, 8f * 0.4375f),
        ];
        foreach (var (at, x) in path)
        {
            rig.RunTo(at, 0.016);
            Assert.Equal(x, obj.LocalPosition.X, 1e-4f);
        }
        Assert.False(tween.IsComplete);
        Assert.True(tween.IsPlaying);
    }

    /// <summary>
    /// The first check falls at loops - 0.75, a quarter into the last leg. Two yoyo legs end on a
    /// return, so x is 7.5 there and finishes at 0; three end on an outward leg, giving 2.5 and
    /// then 10.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 3, 2.5f, 10f)]
    [InlineData(LoopKind.Yoyo, 2, 7.5f, 0f)]
    [InlineData(LoopKind.Yoyo, 3, 2.5f, 10f)]
    public void Counted_loops_finish_after_every_leg_on_the_last_leg_s_end(LoopKind kind, int loops, float quarterIntoLastLeg, float finalX)
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var completions = 0;
        var tween = rig.Tweens.MoveLocalX(obj, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, kind).OnComplete(() => completions++);

        rig.RunTo(loops - 0.75, 0.02);
        Assert.False(tween.IsComplete);
        Assert.Equal(quarterIntoLastLeg, obj.LocalPosition.X, 1e-4f);

        // Running half a second past the end gives a finished tween many more frames in which a
        // second completion would show up.
        rig.RunTo(loops + 0.5, 0.02);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
        Assert.Equal(finalX, obj.LocalPosition.X);
        Assert.Equal(0, rig.Tweens.Count);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_value_taken_once()
    {
        var rig = new TweenRig();
        var obj = new FakeObject(new Vector3(2f, 0f, 0f));
        rig.Tweens.MoveLocalX(obj, 4f, 1f).SetEase(Ease.Linear).SetLoops(3);

        rig.RunTo(1.25, 0.05);
        Assert.Equal(2.5f, obj.LocalPosition.X, 1e-4f);
        rig.RunTo(2.0, 0.05);
        // The exact boundary belongs to the new leg, so x is 2 and not 4. Reading the start again
        // for each leg would begin this one at 4.
        Assert.Equal(2f, obj.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_delay_holds_the_object_then_starts_from_where_it_was_left()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var tween = rig.Tweens.MoveLocalY(obj, 10f, 1f).SetEase(Ease.Linear).SetDelay(2f);

        rig.RunTo(1.0, 0.016);
        Assert.Equal(0f, obj.LocalPosition.Y);
        Assert.True(tween.IsPlaying);

        // Moved by the scene during the delay: the tween takes this as its start.
        obj.LocalPosition = new Vector3(0f, 4f, 0f);
        rig.RunTo(2.5, 0.016);
        // Half of the way from 4 to 10, since the delay ended at 2.0.
        Assert.Equal(7f, obj.LocalPosition.Y, 1e-3f);
        rig.RunTo(3.0, 0.016);
        Assert.True(tween.IsComplete);
        Assert.Equal(10f, obj.LocalPosition.Y);
    }

    [Fact]
    public void A_delay_set_after_the_tween_moved_is_refused()
    {
        var rig = new TweenRig();
        var tween = rig.Tweens.MoveLocalX(new FakeObject(), 1f, 1f);
        // This frame moves the object. A delay has to be set before that, because the start value
        // is already taken.
        rig.FrameAt(0.1);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
    }

    [Fact]
    public void A_tween_starts_at_the_event_time_not_at_the_frame_time()
    {
        // A step sequence resumed in the frame at 1.016 whose wait ended at 1.0 makes its tween at 1.0.
        var rig = new TweenRig { Now = 1.0 };
        var obj = new FakeObject();
        // The start time is the clock's value at this call, 1.0, so the frame at 1.5 finds the
        // tween half way.
        rig.Tweens.MoveLocalX(obj, 10f, 1f).SetEase(Ease.Linear);

        rig.FrameAt(1.5);
        Assert.Equal(5f, obj.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_tween_chained_from_a_completion_starts_where_the_last_one_ended_not_at_the_frame_that_noticed()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        ITween? second = null;
        rig.Tweens.MoveLocalX(obj, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => second = rig.Tweens.MoveLocalX(obj, 0f, 1f).SetEase(Ease.Linear));

        rig.FrameAt(0.9);
        // The first tween ended at 1.0 although this frame is at 1.1. The second, made in its
        // callback, counts from 1.0 and has already gone from 10 to 9.
        rig.FrameAt(1.1);

        // Made and evaluated in the same frame, 0.1 s into its own time.
        Assert.NotNull(second);
        Assert.Equal(9f, obj.LocalPosition.X, 1e-4f);
        rig.FrameAt(1.5);
        Assert.Equal(5f, obj.LocalPosition.X, 1e-4f);
        rig.FrameAt(2.0);
        Assert.True(second.IsComplete);
        Assert.Equal(0f, obj.LocalPosition.X);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_target_at_the_next_frame()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var done = false;
        // Endless loops are asked for on purpose: with no length there are no legs to repeat, so
        // the tween must still land on its target and complete.
        rig.Tweens.Scale(obj, new Vector3(3f), 0f).SetLoops(-1, LoopKind.Yoyo).OnComplete(() => done = true);

        rig.FrameAt(0.0);
        Assert.Equal(new Vector3(3f), obj.LocalScale);
        Assert.True(done);
    }
}
