/*
 * Checks what happens to objects marked to outlive their scene when another scene, or the same one
 * again, is loaded. Host boots the carry scene with OnlyOne available as a behaviour, and Load
 * requests a scene and runs the frames it needs before a test looks at the world. The tests
 * compare object identity, live counts and started sounds to tell a kept object from a fresh copy.
 */
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>Objects kept across loads, the load of the scene they are in included (a replay reloads its own index).</summary>
public class KeptObjectTests
{
    /// <summary>
    /// The scene's index in the catalogue built by Host; Load compares it with the host's current
    /// index.
    /// </summary>
    private const int Carry = 0;
    private const int Eat = 1;

    private static HeadlessHost Host()
    {
        var entries = new[]
        {
            new SceneEntry(Carry, "carry", "carry.json", () => null),
            new SceneEntry(Eat, "eat", "eat.json", () => null),
        };
        var host = new HeadlessHost(new SceneCatalogue(entries), TestScenes.Folder, new HeadlessOptions
        {
            BehaviourFactory = name => name == nameof(OnlyOne) ? new OnlyOne() : null,
        });
        host.Boot(Carry);
        return host;
    }

    private static void Load(HeadlessHost host, int index)
    {
        // The request is followed by two frames before the index is checked, so callers can
        // inspect the new scene as soon as this returns.
        host.Runtime.Scenes.Load(index);
        host.Frames(2);
        Assert.Equal(index, host.CurrentIndex);
    }

    /// <summary>
    /// A destroyed root can stay in the list until a later frame, so counting by name alone could
    /// report a copy that is already gone.
    /// </summary>
    private static int Live(HeadlessHost host, string name) => host.Runtime.World.Roots.Count(r => r.Name == name && !r.IsDestroyed);

    [Fact]
    public void Kept_objects_survive_the_next_scene_and_every_reload_of_it_while_its_own_objects_come_back_fresh()
    {
        var host = Host();
        var music = host.Find("Music");
        var cake = host.Find("Cake_Container");
        host.Runtime.Scenes.KeepAcrossLoads(cake);

        Load(host, Eat);
        var bites = host.Find("Bites");
        // Bite1 hangs under an object of the eat scene, not under the kept cake, so the reload
        // must take it away with its parent.
        host.Runtime.World.Create("Bite1", bites);
        Assert.Same(cake, host.Find("Cake_Container"));

        Load(host, Eat); // eat again: the same index
        Assert.Same(cake, host.Find("Cake_Container"));
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 0f), cake.Position);
        Assert.NotNull(host.TryFind("Cake_Container/Cake"));
        Assert.NotSame(bites, host.Find("Bites"));
        Assert.Null(host.TryFind("Bite1")); // the bites belonged to the scene
        Assert.Same(music, host.Find("Music"));
        Assert.Equal(1, Live(host, "Music"));
        Assert.Equal(1, Live(host, "Cake_Container"));
    }

    [Fact]
    public void The_music_holder_survives_reloads_of_its_own_scene_and_every_other_one_without_a_second_copy_or_a_restart()
    {
        var host = Host();
        var music = host.Find("Music");

        // Boot has already loaded the carry scene, so the first step is a reload; the list then
        // covers a change of scene, and a reload of both scenes in turn.
        foreach (var index in (int[])[Carry, Eat, Eat, Carry, Carry])
        {
            Load(host, index);
            Assert.Same(music, host.Find("Music"));
            Assert.Equal(1, Live(host, "Music"));
            Assert.True(music.Audio!.IsPlaying);
        }
        host.Frames(1); // the destroyed copies are unlinked by now
        Assert.Equal(1, host.Runtime.World.Roots.Count(r => r.Name == "Music"));
        Assert.Single(host.SoundsStarted, s => s.Clip == "Bg_Sound1"); // started once, never again
    }

    [Fact]
    public void A_kept_object_reloaded_with_its_scene_file_copy_and_no_guard_is_there_twice_and_the_kept_one_is_found_first()
    {
        var host = Host();
        var cake = host.Find("Cake_Container");
        host.Runtime.Scenes.KeepAcrossLoads(cake);

        Load(host, Carry); // the file brings a cake of its own, which nothing destroys

        Assert.Equal(2, Live(host, "Cake_Container"));
        // OnlyOne depends on this order: it looks up its own name and destroys itself if another
        // object is found first, so the kept object must win the lookup.
        Assert.Same(cake, host.Find("Cake_Container"));
        var fileCopy = host.Runtime.World.Roots.Single(r => r.Name == "Cake_Container" && r != cake);
        Assert.False(fileCopy.KeepAcrossLoads);
    }
}
