/*
 * Plays the glitter recipe on a headless host through the pointer and checks what a miss, a limit
 * or a second press does to the scene. A played test boots the scene with Recipe, then waits in
 * Offered until an item carries a DragItem before touching it. PourAll does so for the four poured
 * items, which brings on the mixer. The bowl's bounds are checked directly, with no host.
 */
using System.Numerics;
using BusyFingers.Game.Interaction.Animators;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>The glitter recipe's edges, played through the pointer: the bowl's strict edges, the starch box that stays open, the hand mixer.</summary>
public class GlitterRecipeTests
{
    private static readonly Vector2 InBowl = new(0f, 0.6f);

    public static TheoryData<float, float, bool> BowlEdges => new()
    {
        // bounds are strict: a point exactly on an edge is outside
        { 1.14f, 0f, false }, { 1.1399f, 0f, true }, { -1.14f, 0f, false }, { -1.1399f, 0f, true },
        { 0f, -0.97f, false }, { 0f, -0.9699f, true }, { 0f, 1.9f, false }, { 0f, 1.8999f, true },
    };

    [Theory]
    [MemberData(nameof(BowlEdges))]
    public void A_drop_exactly_on_the_bowls_edge_is_outside_it(float x, float y, bool inside) =>
        Assert.Equal(inside, Glitter_Slime_Drag.Bowl.Contains(new Vector2(x, y)));

    [Fact]
    public void The_starch_box_missed_goes_home_but_stays_open_and_its_hand_comes_back()
    {
        var host = Recipe();
        Offered(host, "Bottle1");
        host.DragObject("Bottle1", InBowl);
        Offered(host, "Startch");
        // Home is read once the box is offered, when it has finished sliding in; read sooner, it
        // would be a point on the way.
        var home = host.Find("Startch").Position;

        // This misses in both directions: 2 is past the right edge at 1.14 and 3.5 is above the
        // top at 1.9.
        host.DragObject("Startch", new Vector2(2f, 3.5f));

        Assert.Equal(home, host.Find("Startch").Position);
        Assert.Equal(Glitter_Slime_Script.OpenStarch, host.Find("Startch").SpriteRenderer!.Sprite);
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);
        Assert.True(host.Find("Startch_Ind").SpriteRenderer!.Enabled);
        Assert.True(host.Runtime.TweenService.IsPlaying("startch_ind"));
        Assert.NotNull(host.Find("Startch").GetBehaviour<DragItem>());
    }

    [Fact]
    public void The_hand_mixer_is_kept_over_the_bowl_counts_only_strokes_across_and_its_beaters_spin_from_its_first_press_to_the_end()
    {
        var host = Recipe();
        var script = (Glitter_Slime_Script)host.Runtime.Script!;
        PourAll(host);
        Offered(host, "Blender");
        host.Frames(1);
        Assert.Equal(1, script.a); // it came in at x -0.86, more than a stroke from x 0
        var beaters = host.Find("Blender").GetBehaviour<BlinkAnimation>()!;
        Assert.False(beaters.enabled);

        host.PressOn("Blender");
        Assert.True(beaters.enabled);
        Assert.True(host.Find("Blender_Sound").AudioSource!.IsPlaying);
        // Here y swings between 0.2 and 2.4 while x stays at -0.5, so a count still at 1 shows
        // that up and down travel adds no stroke.
        for (var i = 0; i < 20; i++)
        {
            host.DragTo(new Vector2(-0.5f, i % 2 == 0 ? 0.2f : 2.4f), frames: 1);
        }
        Assert.Equal(1, script.a);
        // Two far corners pin all four limits: x from -1.88 to 0.21 and y from 0.64 to 2.45.
        host.DragTo(new Vector2(9f, 9f), frames: 2);
        Assert.Equal(new Vector3(0.21f, 2.45f, 0f), host.Find("Blender").Position);
        host.DragTo(new Vector2(-9f, -9f), frames: 2);
        Assert.Equal(new Vector3(-1.88f, 0.64f, 0f), host.Find("Blender").Position);

        host.Release();
        Assert.Equal(new Vector3(-1.88f, 0.64f, 0f), host.Find("Blender").Position); // never sent home
        Assert.False(host.Find("Blender_Sound").AudioSource!.IsPlaying);
        Assert.DoesNotContain(host.SoundsStarted, s => s.Source == "Up_Sound");
        var frame = host.Find("Blender").SpriteRenderer!.Sprite;
        host.Advance(0.1);
        Assert.NotEqual(frame, host.Find("Blender").SpriteRenderer!.Sprite); // still spinning between presses

        host.PressOn("Blender");
        // The corner drags may have added strokes, so the loop watches the count itself instead of
        // making a fixed number of swipes.
        for (var swipe = 0; script.a < 40; swipe++)
        {
            host.DragTo(new Vector2(swipe % 2 == 0 ? 0.6f : -1.5f, 1.1f), frames: 1);
        }
        // The finger is still down here, so it is the fortieth stroke and not a release that ends
        // the drag, the spin and the motor's sound.
        Assert.Null(host.Find("Blender").GetBehaviour<BlinkAnimation>());
        Assert.Null(host.Find("Blender").GetBehaviour<DragItem>());
        Assert.False(host.Find("Blender_Sound").AudioSource!.IsPlaying);
        Assert.Equal("Mixing3_Making1", host.Find("Mixture").SpriteRenderer!.Sprite);
    }

    private static HeadlessHost Recipe()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.GlitterSlime);
        return host;
    }

    private static void PourAll(HeadlessHost host)
    {
        // The order matters: each item is offered only after the one before it has been poured.
        foreach (var item in (string[])["Bottle1", "Startch", "Water_Jug", "Foaming"])
        {
            Offered(host, item);
            host.DragObject(item, InBowl);
        }
    }

    private static void Offered(HeadlessHost host, string item) =>
        Assert.True(host.AdvanceUntil(() => host.Find(item).GetBehaviour<DragItem>() != null, 10), $"{item} was never offered");
}
