/*
 * Plays the rainbow recipe on a headless host through the pointer and checks its limits, misses,
 * colours and repeated taps. The helpers build on each other: WhiteBase pours and stirs the base,
 * ToTheColours goes on to fill the four small bowls, and ToTheMachine colours them and tips them
 * in. Each step waits in Offered for an item's DragItem, because the scene hands out its items one
 * stage at a time. WhiteBase and ColourBowl return with the finger still down, so a caller must
 * release before moving on to another item.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>The rainbow recipe's edges, played through the pointer: the spoons, the colour bottles, the streams into the machine, its button, the end buttons.</summary>
public class RainbowRecipeTests
{
    /// <summary>
    /// These four points are where the finger lets go: glue and borax over the big bowl, the big
    /// bowl over a small one, a colour bottle over the bowl being coloured, and a coloured bowl
    /// over the machine.
    /// </summary>
    private static readonly Vector2 InBigBowl = new(0f, 0.3f);
    private static readonly Vector2 OverSmallBowl = new(-0.1f, -0.3f);
    private static readonly Vector2 OverColourBowl = new(0f, 0.2f);
    private static readonly Vector2 OnMachine = new(1.0f, 1.8f);

    [Fact]
    public void The_spoons_are_kept_to_their_bowls_never_sent_home_and_each_release_stops_its_sound_with_the_boing()
    {
        var host = Recipe();
        var script = (Rainbow_Slime_Making)host.Runtime.Script!;
        // Twenty strokes are well short of the sixty that finish the base, so the spoon can still
        // be dragged against its limits.
        WhiteBase(host, strokes: 20);
        host.DragTo(new Vector2(9f, 9f), frames: 2);
        Assert.Equal(new Vector3(1.08f, 2.1f, 0f), host.Find("Spoon").Position);
        host.DragTo(new Vector2(-9f, -9f), frames: 2);
        Assert.Equal(new Vector3(-1.19f, 0.1f, 0f), host.Find("Spoon").Position);
        host.Release();
        Assert.Equal(new Vector3(-1.19f, 0.1f, 0f), host.Find("Spoon").Position);
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);
        Assert.False(host.Find("Spoon_Sound").AudioSource!.IsPlaying);

        host.PressOn("Spoon");
        // The count carries on from the earlier strokes, so this stirs only what is left up to 60.
        Stir(host, "Spoon", new(-1.3f, 1.3f), new(1.2f, 1.3f), () => script.a >= 60);
        host.Release();
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            Offered(host, "Bowl1");
            host.DragObject("Bowl1", OverSmallBowl);
        }
        // Ten of the seventy strokes leave the small spoon in play for the same check of its
        // limits.
        ColourBowl(host, "Pink", strokes: 10);
        host.DragTo(new Vector2(9f, 9f), frames: 2);
        Assert.Equal(new Vector3(0.437f, 0.917f, 0f), host.Find("Color_Spoon").Position);
        host.DragTo(new Vector2(-9f, -9f), frames: 2);
        Assert.Equal(new Vector3(-0.643f, -0.145f, 0f), host.Find("Color_Spoon").Position);
        host.Release();
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);
        Assert.False(host.Find("Color_Spoon_Sound").AudioSource!.IsPlaying);
    }

    [Fact]
    public void A_colour_bottle_let_go_on_the_shelf_goes_home_with_its_shadow_and_all_five_stay_offered_then_one_over_the_bowl_is_taken_alone()
    {
        var host = Recipe();
        ToTheColours(host);
        Offered(host, "Orange");
        var home = host.Find("Orange").Position;

        // The bottle is let go a little above the shelf and short of the bowl, which counts as a
        // miss.
        host.DragObject("Orange", new Vector2(-0.5f, -2.6f));
        Assert.Equal(home, host.Find("Orange").Position);
        Assert.True(host.Find("Orange_Shadow").SpriteRenderer!.Enabled);
        Assert.All(Rainbow_Slime_Drag.ColourBottles, b => Assert.NotNull(host.Find(b).GetBehaviour<DragItem>()));

        host.DragObject("Orange", OverColourBowl);
        // Taking one bottle withdraws all five, so a second colour cannot be picked up for the
        // same bowl.
        Assert.All(Rainbow_Slime_Drag.ColourBottles, b => Assert.Null(host.Find(b).GetBehaviour<DragItem>()));
        Assert.Equal("Orange", ((Rainbow_Slime_Making)host.Runtime.Script!).color_name);
    }

    [Fact]
    public void Every_stream_into_the_machine_takes_its_bowls_colour_and_four_bowls_of_one_colour_make_four_stripes_of_it()
    {
        var host = Recipe();
        ToTheColours(host);
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            ColourBowl(host, "Yellow", strokes: 70);
            host.Release();
        }
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            var bowl = Rainbow_Slime_Making.SmallBowl(n);
            Offered(host, bowl);
            host.DragObject(bowl, OnMachine);
            Assert.Equal(Rgba.FromHex("#FFD23F"), host.Find($"Mix_Particle{n}").Emitter!.StartColor);
        }
        // The button is enabled only after the last bowl has been poured, so by then every stripe
        // has its sprite.
        Assert.True(host.AdvanceUntil(() => host.Find("Machine_Button").TapButton!.Enabled, 5));
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal("Yellow1", host.Find(Rainbow_Slime_Making.Stripe(n)).SpriteRenderer!.Sprite));
    }

    [Fact]
    public void The_machines_button_runs_it_once_however_quickly_it_is_tapped_again_and_the_device_vibrates_once()
    {
        var host = Recipe();
        ToTheMachine(host);
        Assert.True(host.AdvanceUntil(() => host.Find("Machine_Button").TapButton!.Enabled, 5));

        // The second tap comes two frames after the first, while the first run is still getting
        // under way; the single sound and single vibration below show that it started nothing.
        host.Tap("Machine_Button");
        host.Frames(2);
        host.Tap("Machine_Button");
        host.Advance(0.3);
        Assert.True(host.Find("Main_Mixture").SpriteRenderer!.Enabled);
        Assert.All(Enumerable.Range(1, 4), n => Assert.False(host.Find(Rainbow_Slime_Making.Stripe(n)).SpriteRenderer!.Enabled));
        // With the 0.3 s before it this makes 5.8 s, past the 5.5 s at which the end panel lands
        // (it sets off at 5.2 and takes 0.3), so its position can be compared exactly.
        host.Advance(5.5);

        Assert.Single(host.SoundsNamed("Machine_Sound"));
        Assert.Single(host.LogLines, l => l.Contains("vibrate", StringComparison.Ordinal));
        Assert.Equal(Vector3.Zero, host.Find("Black_Bg").LocalPosition);
        Assert.Equal(Rainbow_Slime_Making.Look, Slime_GameManager.Instance.slime_name);
    }

    private static HeadlessHost Recipe()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.RainbowSlime);
        return host;
    }

    /// <summary>Glue and borax in, then the big spoon pressed and stirred; the finger stays down.</summary>
    private static void WhiteBase(HeadlessHost host, int strokes)
    {
        var script = (Rainbow_Slime_Making)host.Runtime.Script!;
        foreach (var item in (string[])["Glue", "Borax"])
        {
            Offered(host, item);
            host.DragObject(item, InBigBowl);
        }
        Offered(host, "Spoon");
        host.PressOn("Spoon");
        Stir(host, "Spoon", new(-1.3f, 1.3f), new(1.2f, 1.3f), () => script.a >= strokes);
    }

    private static void ToTheColours(HeadlessHost host)
    {
        var script = (Rainbow_Slime_Making)host.Runtime.Script!;
        WhiteBase(host, strokes: 60);
        host.Release();
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            Offered(host, "Bowl1");
            host.DragObject("Bowl1", OverSmallBowl);
        }
        // Blue stands for all five bottles, which are offered together. The bowl number is awaited
        // as well, so that colouring starts from the first bowl.
        Assert.True(host.AdvanceUntil(() => script.bowl == 1 && host.Find("Blue").GetBehaviour<DragItem>() != null, 10));
    }

    /// <summary>The colour poured into the current small bowl, then the small spoon pressed and stirred; the finger stays down.</summary>
    private static void ColourBowl(HeadlessHost host, string colour, int strokes)
    {
        var script = (Rainbow_Slime_Making)host.Runtime.Script!;
        Offered(host, colour);
        host.DragObject(colour, OverColourBowl);
        Offered(host, "Color_Spoon");
        host.PressOn("Color_Spoon");
        // This relies on b starting afresh for each bowl: if it still stood at 70 from the last
        // one, Stir would return without a single move.
        Stir(host, "Color_Spoon", new(-0.8f, 0.5f), new(0.6f, 0.5f), () => script.b >= strokes);
    }

    private static void ToTheMachine(HeadlessHost host)
    {
        ToTheColours(host);
        foreach (var colour in (string[])["Blue", "Pink", "Purple", "Orange"])
        {
            ColourBowl(host, colour, strokes: 70);
            host.Release();
        }
        // Bowls go in by number, since the next one slides in only after the one before has been
        // tipped.
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            var bowl = Rainbow_Slime_Making.SmallBowl(n);
            Offered(host, bowl);
            host.DragObject(bowl, OnMachine);
        }
    }

    /// <summary>
    /// Moves the item between two points, one frame a move, starting with b, until done holds; if
    /// it holds already, nothing moves. Callers pass points beyond the item's side limits, so each
    /// move crosses its full width: the big spoon is sent from -1.3 to 1.2 but kept between -1.19
    /// and 1.08.
    /// </summary>
    private static void Stir(HeadlessHost host, string item, Vector2 a, Vector2 b, Func<bool> done)
    {
        for (var stroke = 0; !done(); stroke++)
        {
            // The largest target is 70 strokes, so 400 leaves ample room and turns a count that
            // has stopped growing into a failure instead of an endless loop.
            Assert.True(stroke < 400, $"{item} stirred 400 strokes without finishing");
            host.DragTo(stroke % 2 == 0 ? b : a, frames: 1);
        }
    }

    /// <summary>
    /// Having a DragItem is what marks an item as ready to be dragged. The host is advanced for up
    /// to 10 s until it appears, and a timeout fails the test with the item's name.
    /// </summary>
    private static void Offered(HeadlessHost host, string item) =>
        Assert.True(host.AdvanceUntil(() => host.Find(item).GetBehaviour<DragItem>() != null, 10), $"{item} was never offered");
}
