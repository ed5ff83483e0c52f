/*
 * Checks which sprites cut pieces out of another sprite, on a headless host booted from
 * bites.json. Cutters runs CutOutShapes.Visit with a Names visitor and returns the visited names,
 * so the tests compare both the set and its order. The remaining tests follow the CutOutBy
 * reference itself: where it points after a copy, and how a name that matches no object stops the
 * load.
 */
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>The headless model of a sprite cut out by the sprites under another object.</summary>
public class CutOutTests
{
    /// <summary>
    /// The struct holds a reference to the caller's list, so the names reach that list even if the
    /// visitor itself is copied on the way.
    /// </summary>
    private struct Names(List<string> names) : ISceneVisitor
    {
        public readonly void Visit(SceneObject obj) => names.Add(obj.Name);
    }

    private static List<string> Cutters(SceneObject cut)
    {
        var names = new List<string>();
        var visitor = new Names(names);
        CutOutShapes.Visit(cut.SpriteRenderer!.CutOutBy!, cut, ref visitor);
        return names;
    }

    [Fact]
    public void The_cutters_are_the_active_sprites_under_the_named_object_enabled_or_not_bites_added_later_included()
    {
        var host = TestScenes.Host(("bites.json", () => null));
        host.Boot(0);
        var cake = host.Find("Cake");
        var bites = host.Find("Cake_Container/Bites");
        Assert.Same(bites, cake.SpriteRenderer!.CutOutBy);
        Assert.Same(bites, cake.Sprite!.CutOutBy); // the same through the game's interface
        Assert.Equal(["Bite1"], Cutters(cake));

        var bite = host.Runtime.Scenes.Instantiate(host.Find("DepthMask"), bites);
        Assert.Equal(["Bite1", "DepthMask"], Cutters(cake));

        host.Runtime.Scenes.Destroy(bite);
        // The scene's own Bite1 is still there after the copy is destroyed, so the empty result
        // below comes from switching off its parent.
        bites.SetActive(false);
        Assert.Empty(Cutters(cake));
    }

    [Fact]
    public void A_sprite_never_cuts_itself()
    {
        var host = TestScenes.Host(("bites.json", () => null));
        host.Boot(0);
        var cake = host.Find("Cake");
        // The container holds the cake as well as its bites, so the walk now meets the cut sprite
        // and has to skip it.
        cake.SpriteRenderer!.CutOutBy = host.Find("Cake_Container");
        Assert.Equal(["Bite1"], Cutters(cake));
    }

    [Fact]
    public void A_copied_cake_is_cut_by_its_own_copied_bites_and_a_sprite_cut_from_outside_keeps_its_cutter()
    {
        var host = TestScenes.Host(("bites.json", () => null));
        host.Boot(0);
        var world = host.Runtime.World;

        var copy = (SceneObject)host.Runtime.Scenes.Instantiate(host.Find("Cake_Container"));
        var copiedCake = (SceneObject)copy.FindChild("Cake")!;
        Assert.Same(copy.FindChild("Bites"), copiedCake.SpriteRenderer!.CutOutBy);

        // The bites lie outside the copied object here, so there is no copied cutter to switch to
        // and the reference stays on the first one.
        var lonely = (SceneObject)host.Runtime.Scenes.Instantiate(host.Find("Cake"));
        Assert.Same(world.Find("Cake_Container/Bites"), lonely.SpriteRenderer!.CutOutBy);
    }

    [Fact]
    public void A_cut_out_naming_no_object_fails_the_load_and_names_the_key()
    {
        using var scenes = new Particles.JsonFolder();
        scenes.Write("bad", """{ "name": "Bad", "objects": [ { "name": "Cake", "sprite": { "name": "cake", "cutOut": "Bitez" } } ] }""");
        var e = Assert.Throws<SceneFileException>(() => new SceneFileLoader().Load(Path.Combine(scenes.Root, "bad.json"), new SceneWorld(new Audio.RecordingAudioOutput())));
        Assert.Contains("Cake: sprite: \"cutOut\"", e.Message);
        Assert.Contains("no object \"Bitez\"", e.Message);
    }
}
