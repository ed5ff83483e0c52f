/*
 * Attaches a RecorderLog to the runtime, works on the scene through the world and the tween
 * service, and compares what was heard. Sprites, behaviours and particles are checked as exact
 * lines in call order, and tweens by reading their properties back later.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>The runtime's recorder hears what the scene graph and the tweens do, and only from when it is attached.</summary>
public class RecorderTests
{
    [Fact]
    public void The_recorder_hears_sprite_swaps_behaviours_and_particles_of_objects_and_their_children()
    {
        var host = TestScenes.Host(("empty.json", () => null));
        host.Boot(0);
        var world = host.Runtime.World;
        var box = world.Create("Box");
        // No recorder is attached yet, so this sprite must not appear in the log.
        box.AddSprite("quiet/before");
        var log = new RecorderLog();
        host.Runtime.Recorder = log;

        var lid = world.Create("Lid", box);
        lid.AddSprite("quiet/lid");
        box.SpriteRenderer!.Sprite = "quiet/before"; // the same picture again is no swap
        box.SpriteRenderer.Sprite = "quiet/after";
        box.SpriteRenderer.Sprite = null;
        var sparkle = lid.AddEmitter("sparkle");
        sparkle.Play();
        sparkle.Stop();
        lid.AddBehaviour(new HomeProbe());

        // The child's first sprite counts as a change from none, and paths run from the root down,
        // as in Box/Lid.
        Assert.Equal(
        [
            "sprite Box/Lid none -> quiet/lid",
            "sprite Box quiet/before -> quiet/after",
            "sprite Box quiet/after -> none",
            "played Box/Lid",
            "stopped Box/Lid",
            "attached HomeProbe to Box/Lid",
        ], log.Lines);

        host.Runtime.Recorder = null;
        box.AddSprite("quiet/unheard");
        sparkle.Play();
        // The count is still the six lines from above, so detaching silences the sprite and the
        // particles alike.
        Assert.Equal(6, log.Lines.Count);
    }

    [Fact]
    public void A_tween_is_heard_as_it_starts_and_reads_back_what_was_chained_after_it_was_made()
    {
        var host = TestScenes.Host(("empty.json", () => null));
        var log = new RecorderLog();
        host.Runtime.Recorder = log;
        host.Boot(0);
        var marker = host.Find("Marker");
        host.Advance(0.5);

        // The delay, id and loops are chained on after MoveLocal has returned the tween.
        host.Runtime.TweenService.MoveLocal(marker, new Vector3(1f, 2f, 0f), 0.8f).SetEase(Ease.Linear).SetDelay(0.25f).SetId("slide").SetLoops(-1, LoopKind.Yoyo);
        var waiting = host.Runtime.TweenService.Create(TweenKind.Fade, marker, new Vector3(0.4f, 0f, 0f), 0.3f, autoplay: false).SetId("later");
        // The second tween was made with autoplay off, so only the slide has been heard so far.
        Assert.Single(log.Tweens);
        host.Advance(0.5);
        host.Runtime.TweenService.Play("later");

        var (slide, at) = log.Tweens[0];
        // Comparing tuples checks all eight settings in one assertion.
        Assert.Equal((TweenKind.MoveLocal, new Vector3(1f, 2f, 0f), 0.8f, Ease.Linear, 0.25f, "slide", -1, LoopKind.Yoyo),
            (slide.Kind, slide.To, slide.Duration, slide.Ease, slide.Delay, slide.Id, slide.Loops, slide.LoopKind));
        Assert.Same(marker, slide.Target);
        // The time heard is when the tween was made, 0.5 s; its 0.25 s delay is not added.
        Assert.Equal(0.5, at, 6);
        // Endless loops (-1) keep the slide playing half a second later, though one pass lasts 0.8
        // s.
        Assert.True(slide.IsPlaying);

        // A tween made to wait (authored in a scene file) starts when it is played.
        Assert.Equal(2, log.Tweens.Count);
        Assert.Same(waiting, log.Tweens[1].Tween);
        // 0.5 s before creation plus 0.5 s of waiting: the time is that of Play, not of Create.
        Assert.Equal(1.0, log.Tweens[1].Time, 6);
    }
}
