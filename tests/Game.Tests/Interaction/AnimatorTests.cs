/*
 * Runs the blink, bowl and stepper animations on one fixture scene and checks which sprite is
 * showing at chosen moments. Each test boots its own host through Kit, starts an animation where
 * it doesn't start by itself, advances the manual clock and reads the sprite by object name.
 * Frames change every half second, so the tests look 0.05 s before or after a change, where the
 * rounding of a frame can't alter the answer.
 */
using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Interaction.Animators;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The ambient animators on the animators fixture, driven by the manual clock.</summary>
public class AnimatorTests
{
    /// <summary>
    /// The fixture scene has no script of its own, hence the factory that returns null.
    /// </summary>
    private static HeadlessHost Kit() => FixtureScenes.Boot(("animators.json", static () => null));

    private static string? SpriteOf(HeadlessHost host, string name) => host.Find(name).SpriteRenderer!.Sprite;

    /// <summary>
    /// The first sprite shows until 0.5 s, then the frames change at 0.5, 1.0 and 1.5 s. The loop
    /// returns to its first frame at 2.0 s, so it repeats every 1.5 s: 2.05 + 3 * 1.5 = 6.55 shows
    /// the same sprite again.
    /// </summary>
    [Theory]
    [InlineData(0.45, "test/star", "test/star")] // before the first frame is due
    [InlineData(0.55, "test/box", "test/box")]
    [InlineData(1.55, "hint_hand", "hint_hand")]
    [InlineData(2.05, "hint_hand", "test/box")] // the one-shot keeps its last frame, the loop starts over
    [InlineData(6.55, "hint_hand", "test/box")] // three loops later
    public void A_one_shot_blink_keeps_its_last_frame_while_a_looping_one_starts_over(double at, string once, string looping)
    {
        var host = Kit();
        host.Frames(1); // they start with the first frame they run
        host.Advance(at);
        Assert.Equal(once, SpriteOf(host, "Blink_Once"));
        Assert.Equal(looping, SpriteOf(host, "Blink_Loop"));
    }

    [Fact]
    public void A_blink_switched_off_in_the_scene_starts_when_switched_on_and_removing_it_ends_the_loop()
    {
        var host = Kit();
        // Two seconds would be enough for several changes, so the unchanged star shows that a
        // disabled blink doesn't run.
        host.Advance(2.0);
        Assert.Equal("test/star", SpriteOf(host, "Blink_Off"));

        var blink = host.Find("Blink_Off").GetBehaviour<BlinkAnimation>()!;
        blink.enabled = true;
        // The half second counts from the moment of enabling, not from the start of the scene.
        host.Advance(0.55);
        Assert.Equal("test/box", SpriteOf(host, "Blink_Off"));

        var loop = host.Find("Blink_Loop");
        host.Advance(0.2);
        var shown = loop.SpriteRenderer!.Sprite;
        loop.RemoveBehaviour(loop.GetBehaviour<BlinkAnimation1>()!);
        host.Advance(3.0);
        Assert.Equal(shown, loop.SpriteRenderer.Sprite);
    }

    [Fact]
    public void Starting_the_bowl_animation_twice_runs_one_repeat()
    {
        var host = Kit();
        var bowl = host.Find("Bowl_Driver").GetBehaviour<BowlMixingAnimation>()!;
        Assert.Equal(5, bowl.limit);
        bowl.StartAnimation();
        bowl.StartAnimation();
        host.Advance(1.05);

        // Steps fall at 0.5 and 1.0 s, so one repeat has counted 2 by now; two repeats side by
        // side would have counted 4.
        Assert.Equal(2, bowl.counterOfLimit);
        Assert.Equal("f2", SpriteOf(host, "Bowl_Sprite"));
        Assert.Single(host.LogLines, "5");
    }

    [Fact]
    public void A_stopped_bowl_animation_continues_from_the_frame_it_reached()
    {
        var host = Kit();
        var bowl = host.Find("Bowl_Driver").GetBehaviour<BowlMixingAnimation>()!;
        bowl.StartAnimation();
        host.Advance(1.05);
        bowl.StopAnimation();
        host.Advance(2.0);
        Assert.Equal("f2", SpriteOf(host, "Bowl_Sprite"));

        // The count of 2 survives the stop, so the next frame is f3, half a second after the
        // restart.
        bowl.StartAnimation();
        host.Advance(0.55);
        Assert.Equal("f3", SpriteOf(host, "Bowl_Sprite"));
        host.Advance(5.0);
        Assert.Equal("f5", SpriteOf(host, "Bowl_Sprite")); // every frame shown: it keeps running and changes nothing
        Assert.Equal(5, bowl.counterOfLimit);
    }

    [Fact]
    public void Completing_the_bowl_before_its_last_frame_does_nothing_and_after_it_swaps_the_bowls()
    {
        var host = Kit();
        var bowl = host.Find("Bowl_Driver").GetBehaviour<BowlMixingAnimation>()!;
        var oldBowl = host.Find("Old_Bowl");
        var newBowl = host.Find("New_Bowl");
        bowl.StartAnimation();
        host.Advance(1.05);
        // Only two of the five frames have been shown, so this call must be dropped, not
        // remembered until the last frame arrives.
        bowl.CompleteAnimation("Old_Bowl", "New_Bowl", 1f, -1f, 0.5f);
        host.Advance(4.0);
        Assert.Equal(new Vector3(-1.5f, -1.5f, 0f), oldBowl.Position);
        Assert.Equal(new Vector3(-6f, -1.5f, 0f), newBowl.Position);

        Assert.Equal(5, bowl.counterOfLimit); // the last frame came meanwhile
        // The same call now takes effect, because the counter has reached the limit.
        bowl.CompleteAnimation("Old_Bowl", "New_Bowl", 1f, -1f, 0.5f);
        // The old bowl waits about two seconds before it leaves, so just short of that it hasn't
        // moved.
        host.Advance(1.95);
        Assert.Equal(-1.5f, oldBowl.Position.X);
        host.Advance(0.6); // 2.55 s: the old bowl is out, the new one is on its way
        Assert.Equal(new Vector3(20f, -1.5f, 0f), oldBowl.Position);
        Assert.NotEqual(new Vector3(1f, -1f, 0f), newBowl.LocalPosition);
        host.Advance(0.5);
        // The third and fourth arguments, 1 and -1, are the new bowl's resting place, measured
        // relative to its parent.
        Assert.Equal(new Vector3(1f, -1f, 0f), newBowl.LocalPosition);
    }

    [Fact]
    public void Shaking_the_layer_mirrors_it_for_half_a_second()
    {
        var host = Kit();
        var sprite = host.Find("Bowl_Sprite").SpriteRenderer!;
        host.Find("Bowl_Driver").GetBehaviour<BowlMixingAnimation>()!.ShakeLayer();
        host.Advance(0.55);
        Assert.True(sprite.FlipX);
        host.Advance(0.5);
        Assert.False(sprite.FlipX);
    }

    /// <summary>
    /// In the last case the run ends early, and the counter stays at 2 instead of returning to 0 as
    /// it does after five frames.
    /// </summary>
    public static TheoryData<string, string, string, int> StepperCases() => new()
    {
        // stepper, sprite the face shows first, sprite it ends on, next frame afterwards
        { "Stepper", "p0", "p5", 0 }, // five frames at most, then back to the first
        { "Stepper", "Pimple-6", "Pimple-6", 0 }, // already finished: nothing is shown
        { "Stepper_To_Pimple", "p0", "Pimple-6", 2 }, // reaching "Pimple-6" ends the run
    };

    [Theory]
    [MemberData(nameof(StepperCases))]
    public void The_stepper_shows_up_to_five_frames_and_stops_on_pimple_6(string stepper, string first, string last, int next)
    {
        var host = Kit();
        var face = host.Find("Face");
        face.SpriteRenderer!.Sprite = first;
        // Asking for the base type lets one test body drive both kinds of stepper.
        var steps = host.Find(stepper).GetBehaviour<FrameStepper>()!;
        steps.startanimation(face);
        // Five frames at half a second each are long over after six seconds, so this reads the
        // final state.
        host.Advance(6.0);

        Assert.Equal(last, face.SpriteRenderer.Sprite);
        Assert.Equal(next, steps.counter);
    }

    [Fact]
    public void The_stepper_needs_stopanim_before_it_starts_again()
    {
        var host = Kit();
        var face = host.Find("Face");
        var steps = host.Find("Stepper").GetBehaviour<Animation_Script>()!;
        steps.startanimation(face);
        host.Advance(3.0);
        steps.startanimation(face);
        host.Advance(3.0);
        Assert.Equal("p5", face.SpriteRenderer!.Sprite);

        // After stopanim a new run begins at p1, which appears inside the call itself, before the
        // clock moves; p2 follows half a second later.
        steps.stopanim();
        steps.startanimation(face);
        Assert.Equal("p1", face.SpriteRenderer.Sprite);
        host.Advance(0.55);
        Assert.Equal("p2", face.SpriteRenderer.Sprite);
    }

    [Fact]
    public void The_layer_helpers_set_order_and_scale_when_they_start()
    {
        var host = Kit();
        // No frame is run after the boot, so the helpers must have done their work by the time
        // Boot returns.
        Assert.Equal(7, host.Find("Ordered").SpriteRenderer!.SortingOrder);
        Near.Equal(new Vector3(1f, 2f, 1f), host.Find("Layer").LocalScale, 1e-5f);
    }
}
