/*
 * Runs whole scenes from their files through a headless host. One test follows a timed sequence of
 * tweens and sounds. Others check that a wrong action or key stops the load with an error naming
 * the file and object, and that a tap button obeys its enabled flag. Time moves only when the host
 * is advanced, so positions can be checked at exact moments.
 */
using System.Numerics;
using BusyFingers.Platform.Loading;

namespace BusyFingers.Platform.Tests.Core;

public class SceneFlowTests
{
    /// <summary>
    /// Frames of 1, about 17 and about 33 ms must give the same places, so the sequence may not
    /// drift with the frame rate.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 1000)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    public void A_three_step_sequence_puts_objects_at_exact_places_at_exact_times(double frame)
    {
        var script = new ThreeStepScript();
        var host = TestScenes.Host(("three_steps.json", () => script));
        host.FrameSeconds = frame;
        host.Boot(0);
        var bowl = host.Find("Bowl");
        var flour = host.Find("Flour");

        Assert.Equal(0.3f, script.entryTime);
        Assert.Same(bowl, script.bowl);

        // Just before 0.5 s the entry has not begun; at 0.5 s the bowl is still at its starting
        // point.
        host.AdvanceTo(0.49);
        Assert.DoesNotContain(host.SoundsStarted, s => s.Clip == "Entry_Sound");
        host.AdvanceTo(0.5);
        AssertNear(new Vector3(0, -6, 0), bowl.LocalPosition);

        host.AdvanceTo(0.65); // halfway through the linear 0.3 s entry
        // Midway between (0, -6) and (0.27, -0.9): x is 0.27 / 2 = 0.135 and y is -6.9 / 2 =
        // -3.45.
        AssertNear(new Vector3(0.135f, -3.45f, 0), bowl.LocalPosition);
        Assert.Equal(0.5, host.SoundsStarted.Single(s => s.Clip == "Entry_Sound").Time, 6);

        // The entry ends at 0.5 + 0.3 = 0.8 s, and the wobble peaks 0.25 s later.
        host.AdvanceTo(0.8 + 0.25); // the wobble played by id has reached its first peak
        AssertNear(new Vector3(0.27f, -0.9f, 0), bowl.LocalPosition);
        AssertNear(new Vector3(1.1f, 0.9f, 1), bowl.LocalScale);

        host.AdvanceTo(1.3 + 0.3);
        AssertNear(Vector3.One, bowl.LocalScale);
        AssertNear(new Vector3(-2.27f, -1.72f, 0), flour.LocalPosition);
        // The tween is looked up by its id, and a paused one counts as not playing.
        Assert.False(host.Runtime.TweenService.IsPlaying("bowl_anim"));

        host.Advance(1.0); // the paused wobble stays put
        AssertNear(Vector3.One, bowl.LocalScale);
    }

    [Fact]
    public void A_press_action_naming_a_missing_routine_fails_the_load_and_names_the_object()
    {
        var host = TestScenes.Host(("bad_action.json", () => new ThreeStepScript()));
        var e = Assert.Throws<SceneFileException>(() => host.Boot(0));
        Assert.Contains("Panel/Oven_Door", e.Message);
        // The misspelt action name must be quoted as it stands in the file, so that it can be
        // searched for.
        Assert.Contains("oven_door_opne_btn", e.Message);
        Assert.EndsWith("bad_action.json", e.File);
    }

    [Fact]
    public void An_unknown_key_in_a_scene_file_names_the_file_the_object_path_and_the_key()
    {
        var host = TestScenes.Host(("unknown_key.json", () => null));
        var e = Assert.Throws<SceneFileException>(() => host.Boot(0));
        Assert.Contains("unknown_key.json", e.Message);
        Assert.Contains("Bowl/Spoon", e.Message);
        Assert.Contains("\"positon\"", e.Message);
    }

    [Fact]
    public void Changing_a_press_action_to_a_missing_routine_throws_at_once()
    {
        var host = TestScenes.Host(("three_steps.json", () => new ThreeStepScript()));
        host.Boot(0);
        var button = host.Find("Next_Button").TapButton!;
        Assert.Throws<Scene.SceneBuildException>(() => button.PressAction = "no_such_btn");
        // The check comes before the change, so a rejected name leaves the old action in place.
        Assert.Equal("next_btn", button.PressAction);
    }

    [Fact]
    public void A_tap_button_pops_and_calls_its_routine_through_the_pointer_only_while_enabled()
    {
        var script = new ThreeStepScript();
        var host = TestScenes.Host(("three_steps.json", () => script));
        host.Boot(0);

        host.Tap("Next_Button");
        Assert.Equal(1, script.NextPresses);
        // The sound carries the button's name as its source, which ties the pop to this button.
        Assert.Single(host.SoundsStarted, s => s.Clip == "Pop" && s.Source == "Next_Button");

        host.Find("Next_Button").TapButton!.Enabled = false;
        host.Tap("Next_Button");
        Assert.Equal(1, script.NextPresses);
        // Still a single pop: a disabled button makes no sound and does not call its routine.
        Assert.Single(host.SoundsStarted, s => s.Clip == "Pop");
    }

    /// <summary>
    /// Tweened floats rarely land on exact values, so a distance under 0.001 counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
