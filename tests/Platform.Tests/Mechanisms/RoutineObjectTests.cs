/*
 * Checks how script methods become routines that scene buttons and code can call by name, with or
 * without the object concerned. The first two tests run PickScript in a booted host, by tapping
 * and through Routines.Call, and read its Picks list. The last two give RoutineTable small classes
 * and check which method shapes it accepts.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>Routines that take the object they are about: the pressed button, the dropped item.</summary>
public class RoutineObjectTests
{
    [Fact]
    public void A_shared_press_action_is_handed_the_button_that_was_pressed_and_its_sequence_keeps_it()
    {
        var script = new PickScript();
        var host = TestScenes.Host(("pick.json", () => script));
        host.Boot(0);

        // Both taps fall within the half-second wait of pick_btn, so two sequences of one routine
        // overlap and each must hold on to its own button.
        host.Tap("Pick_Right");
        host.Tap("Pick_Left");
        host.Advance(0.6);

        Assert.Equal(["Pick_Right", "Pick_Left", "Pick_Right again", "Pick_Left again"], script.Picks);
    }

    [Fact]
    public void Called_by_name_a_routine_gets_the_object_it_takes_and_one_without_a_parameter_does_without()
    {
        var script = new PickScript();
        var host = TestScenes.Host(("pick.json", () => script));
        host.Boot(0);
        var left = host.Find("Pick_Left");

        // No frame runs after this, so Picks gets the name but not the "again" entry: the call
        // runs the sequence as far as its first wait.
        host.Runtime.Routines.Call("pick_btn", left);
        host.Runtime.Routines.Call("plain", left);
        var e = Assert.Throws<SceneBuildException>(() => host.Runtime.Routines.Call("pick_btn"));

        Assert.Equal(["Pick_Left", "plain"], script.Picks);
        Assert.Contains("takes an object", e.Message);
    }

    /// <summary>
    /// The last four methods must be left out: a text parameter, a returned number, two parameters,
    /// and a parameter of the concrete class instead of the interface.
    /// </summary>
    private sealed class Shapes
    {
        public void none() { }
        public IEnumerator<Wait> steps() { yield break; }
        public void item(ISceneObject item) { }
        public IEnumerator<Wait> item_steps(ISceneObject item) { yield break; }
        public void text(string name) { }
        public int count() => 0;
        public void two(ISceneObject a, ISceneObject b) { }
        public void concrete(SceneObject item) { }
    }

    [Fact]
    public void Routines_return_nothing_or_a_sequence_and_take_nothing_or_one_scene_object()
    {
        var routines = new RoutineTable().For(typeof(Shapes));
        Assert.Equal(["item", "item_steps", "none", "steps"], routines.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Legal overloads in C#, but a routine is looked up by name alone, which could not tell them
    /// apart.
    /// </summary>
    private sealed class Overloaded
    {
        public void pick() { }
        public void pick(ISceneObject item) { }
    }

    [Fact]
    public void Two_routines_of_one_name_are_a_fault_that_names_them()
    {
        var e = Assert.Throws<SceneBuildException>(() => new RoutineTable().For(typeof(Overloaded)));
        Assert.Contains("two routines named \"pick\"", e.Message);
    }
}
