/*
 * Checks how long scene objects live: what a copy takes over, what destroying removes and what
 * survives a scene change. Each test boots a scene file headless and works through the runtime's
 * Scenes service, then looks objects up again by name.
 */
using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Tests.Core;

public class SceneLifetimeTests
{
    [Fact]
    public void A_copy_of_a_template_has_its_parts_and_children_but_not_its_behaviours()
    {
        var host = TestScenes.Host(("three_steps.json", () => new ThreeStepScript()));
        host.Boot(0);
        var flour = host.Find("Flour");
        // The behaviour is put on the original first, as otherwise an empty list on the copy would
        // prove nothing.
        flour.AddBehaviour(new HomeProbe());

        var copy = (SceneObject)host.Runtime.Scenes.Instantiate(flour);
        Assert.NotSame(flour, copy);
        Assert.Equal(flour.LocalPosition, copy.LocalPosition);
        Assert.Equal(flour.LocalScale, copy.LocalScale);
        // Children are copied too and not shared between the original and the copy.
        Assert.NotSame(flour.Children[0], copy.Children[0]);
        Assert.Equal("Flour_in_Bag", copy.Children[0].Name);
        Assert.Empty(copy.Behaviours);

        copy.LocalPosition += new Vector3(1, 0, 0);
        Assert.NotEqual(flour.LocalPosition, copy.LocalPosition);
    }

    [Fact]
    public void A_destroyed_object_vanishes_from_finds_at_once_and_its_tweens_end_quietly()
    {
        var host = TestScenes.Host(("three_steps.json", () => new ThreeStepScript()));
        host.Boot(0);
        // The entry runs from 0.5 s to 0.8 s, so the bowl is destroyed in mid-tween.
        host.AdvanceTo(0.55); // the bowl is sliding in
        var bowl = host.Find("Bowl");
        host.Runtime.Scenes.Destroy(bowl);

        Assert.True(bowl.IsDestroyed);
        Assert.Null(host.TryFind("Bowl"));
        // This runs past the tween's planned end, where a tween still driving the destroyed bowl
        // would show up as an error.
        host.Advance(0.5);
        Assert.DoesNotContain(bowl, host.Runtime.World.Roots);
    }

    [Fact]
    public void Only_objects_kept_across_loads_survive_the_next_scene_and_the_next_scene_finds_them()
    {
        var host = TestScenes.Host(("three_steps.json", () => new ThreeStepScript()), ("empty.json", () => null));
        host.Boot(0);
        var sound = host.Find("Entry_Sound");
        host.Runtime.Scenes.KeepAcrossLoads(sound);

        host.Runtime.Scenes.Load(1);
        host.Frames(1);

        Assert.Equal(1, host.CurrentIndex);
        // The same instance is found by name in the new scene, next to that scene's own Marker.
        Assert.Same(sound, host.Find("Entry_Sound"));
        Assert.Null(host.TryFind("Bowl"));
        Assert.NotNull(host.TryFind("Marker"));
    }
}
