/*
 * Fills a SceneWorld with small objects, lets a DrawList gather them and compares the names in the
 * order they would be drawn. The world is built with a recording audio output, so neither a window
 * nor a sound device is needed. The last test measures memory instead of order, since gathering is
 * repeated for each frame.
 */
using System.Numerics;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Tests.Rendering;

/// <summary>What is drawn and in which order: sorting order, then nearer z on top, then scene order.</summary>
public sealed class DrawListTests
{
    private readonly SceneWorld world = new(new RecordingAudioOutput());

    [Fact]
    public void Items_go_back_to_front_by_order_then_z_then_scene_order()
    {
        // Created out of drawing order, so a list that only kept scene order would fail; the two
        // ties differ in nothing but the order of creation.
        Sprite("front_by_order", order: 5, z: 9f);
        Sprite("near", order: 1, z: -2f);
        Sprite("far", order: 1, z: 3f);
        Sprite("tie_first", order: 1, z: 0f);
        Sprite("tie_second", order: 1, z: 0f);
        Sprite("back_by_order", order: -3, z: -9f);

        Assert.Equal(["back_by_order", "far", "tie_first", "tie_second", "near", "front_by_order"], Gathered());
    }

    [Fact]
    public void Hidden_parts_and_inactive_branches_are_not_listed()
    {
        Sprite("shown", 0, 0f);
        Sprite("disabled", 0, 0f).SpriteRenderer!.Enabled = false;
        Sprite("transparent", 0, 0f).SpriteRenderer!.Alpha = 0f;
        // A sprite renderer without a sprite name has nothing to draw.
        world.Create("nameless").AddSprite();
        var off = world.Create("off");
        off.SetActive(false);
        // This object is active itself and is left out only because its parent is not.
        world.Create("under_off", off).AddSprite("test/box");
        world.Create("label").AddText("Hi");
        world.Create("empty_label").AddText("");

        Assert.Equal(["shown", "label"], Gathered());
    }

    [Fact]
    public void A_steady_scene_gathers_without_allocating()
    {
        for (var i = 0; i < 500; i++)
        {
            // Only 21 pairs of order and z exist for 500 sprites, so the sort also has to settle
            // many ties.
            Sprite($"s{i}", i % 7, i % 3);
        }
        var list = new DrawList();
        // The first gathering may allocate while the list grows to the size of the scene; only the
        // later ones must not.
        list.Gather(world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            list.Gather(world);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private SceneObject Sprite(string name, int order, float z)
    {
        var obj = world.Create(name);
        obj.LocalPosition = new Vector3(0f, 0f, z);
        obj.AddSprite("test/box").SortingOrder = order;
        obj.SpriteRenderer!.Color = Rgba.White;
        return obj;
    }

    /// <summary>
    /// Uses a new DrawList for each call, so nothing carries over from an earlier gathering.
    /// </summary>
    private List<string> Gathered()
    {
        var list = new DrawList();
        list.Gather(world);
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            names.Add(item.Object.Name);
        }
        return names;
    }
}
