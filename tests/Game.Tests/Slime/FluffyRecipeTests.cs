/*
 * Plays the fluffy recipe on a headless host and checks positions, sounds and animations at set
 * moments after a drop or tap. Recipe boots the scene, PourFirstThree and ToTheBowl carry a test
 * forward to the step it needs, and Offered waits between steps, because an item can be dragged
 * only once it has its DragItem. The helpers therefore have to follow the recipe's order: glue,
 * lotion, shaving, a colour, the drop, the lid, the jug, the starch, the spoon. The zone edge
 * cases ask the zones directly and need no host.
 */
using System.Numerics;
using BusyFingers.Game.Interaction.Animators;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>The fluffy recipe's steps, timings and edges, played through the pointer.</summary>
public class FluffyRecipeTests
{
    /// <summary>
    /// Well inside the jar's zone, which runs from -1.53 to 1.04 across and from -1.73 to 0.91 up,
    /// so that a drop here is accepted.
    /// </summary>
    private static readonly Vector2 InJar = new(-0.25f, -0.3f);
    /// <summary>
    /// Inside the bowl's zone, 5.83 to 8.8 across and -1.71 to 1.23 up. The bowl stands at a second
    /// camera station, hence the large x.
    /// </summary>
    private static readonly Vector2 InBowl = new(7.2f, -0.2f);

    [Fact]
    public void The_glue_pours_for_two_and_a_half_seconds_then_leaves_and_the_lotion_slides_in_and_is_offered()
    {
        var host = Recipe();
        Offered(host, "Glue");
        host.DragObject("Glue", InJar);
        var dropped = host.Now;
        var glue = host.Find("Glue");
        host.Advance(0.35);
        Assert.Equal(new Vector3(0.97f, 0.98f, 0f), glue.LocalPosition);
        Assert.Equal(120f, glue.LocalEulerAngles.Z, 2);

        host.AdvanceTo(dropped + 0.31);
        Assert.True(host.Find("Glue_Particle").Emitter!.IsPlaying);
        Assert.Equal("Glue_Sound", host.SoundsStarted[^1].Source);
        // The stream starts about 0.3 s after the drop and runs for 2.5 s, so at 2.82 it has only
        // just ended.
        host.AdvanceTo(dropped + 2.82);
        Assert.Equal(Vector3.One, host.Find("Glue_in_Bowl").LocalScale);
        Assert.False(host.Find("Glue_Particle").Emitter!.IsPlaying);
        Assert.StartsWith("Win_Sound", host.SoundsStarted[^1].Source);
        Assert.Equal(1, host.Find("Button_Particle").Emitter!.PlayCount);

        // Between two steps: the glue has left, but the lotion is still sliding in and cannot be
        // dragged. It is offered by 3.75, when its slide has ended.
        host.AdvanceTo(dropped + 3.45);
        Assert.Equal(new Vector3(1.86f, -7.24f, 0f), glue.LocalPosition);
        Assert.Equal(0f, glue.LocalEulerAngles.Z, 2);
        Assert.Null(host.Find("Lotion").GetBehaviour<DragItem>());
        host.AdvanceTo(dropped + 3.75);
        Assert.Equal(new Vector3(2.34f, -1.14f, 0f), host.Find("Lotion").LocalPosition);
        Assert.NotNull(host.Find("Lotion").GetBehaviour<DragItem>());
        Assert.True(host.Find("Lotion_Ind").SpriteRenderer!.Enabled);
        Assert.True(host.Runtime.TweenService.IsPlaying("l_ind"));
        // The entry sound comes 0.15 s after each slide starts.
        Assert.Contains(host.SoundsNamed(SlimeRecipe.EnterExitSound), s => Math.Abs(s.Time - (dropped + 3.55)) < 0.03);
    }

    /// <summary>
    /// Each point tries one edge and keeps its other coordinate well inside the zone, so the answer
    /// hangs on that edge alone.
    /// </summary>
    public static TheoryData<string, float, float, bool> ZoneEdges => new()
    {
        // bounds are strict: a point exactly on an edge is outside
        { "jar", 1.04f, 0f, false }, { "jar", 1.0399f, 0f, true }, { "jar", -1.53f, 0f, false }, { "jar", 0f, -1.73f, false },
        { "jar", 0f, 0.91f, false }, { "jar", 0f, 0.9099f, true },
        { "bowl", 5.83f, 0f, false }, { "bowl", 5.8301f, 0f, true }, { "bowl", 8.8f, 0f, false }, { "bowl", 7f, 1.23f, false }, { "bowl", 7f, -1.71f, false },
    };

    [Theory]
    [MemberData(nameof(ZoneEdges))]
    public void A_drop_exactly_on_a_zones_edge_is_outside_it(string zone, float x, float y, bool inside) =>
        Assert.Equal(inside, (zone == "jar" ? Fluffy_Slime_Drag.Jar : Fluffy_Slime_Drag.Bowl).Contains(new Vector2(x, y)));

    /// <summary>
    /// Against the jar's edges: 1.1 is past the right one at 1.04, 0.95 is within it, and a y of
    /// 1.0 is above the top at 0.91.
    /// </summary>
    [Theory]
    [InlineData(1.1f, -0.3f, false)]
    [InlineData(0.95f, -0.3f, true)]
    [InlineData(-0.2f, 1.0f, false)]
    public void Glue_let_go_beside_the_jar_goes_home_with_the_boing_and_inside_it_is_taken(float x, float y, bool accepted)
    {
        var host = Recipe();
        Offered(host, "Glue");
        var home = host.Find("Glue").Position;
        host.DragObject("Glue", new Vector2(x, y));
        // An accepted item loses its DragItem and a refused one keeps it, which is how the tests
        // tell the two apart.
        Assert.Equal(accepted, host.Find("Glue").GetBehaviour<DragItem>() == null);
        if (!accepted)
        {
            Assert.Equal(home, host.Find("Glue").Position);
            Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);
            Assert.True(host.Find("Glue_Ind").SpriteRenderer!.Enabled);
        }
    }

    [Fact]
    public void The_chosen_colour_fills_the_jar_in_its_own_colour_and_the_bottle_goes_back_where_it_was_picked_up()
    {
        var host = Recipe();
        PourFirstThree(host);
        Offered(host, "Purple");
        // Read before the press, since picking the bottle up moves it.
        var home = host.Find("Purple").Position;
        host.PressOn("Purple");
        Assert.False(host.Find("Purple_Shadow").SpriteRenderer!.Enabled);
        host.DragTo(InJar, frames: 8);
        host.Release();
        Assert.False(host.Find("Purple_Shadow").SpriteRenderer!.Enabled); // accepted: it stays hidden

        var dropped = host.Now;
        host.Advance(0.05);
        Assert.Equal("Purple2", host.Find("Color_in_Bowl").SpriteRenderer!.Sprite);
        host.AdvanceTo(dropped + 0.35);
        Assert.True(host.Find("Purple_Stream").Emitter!.IsPlaying);
        Assert.Equal("Color_Sound", host.SoundsStarted[^1].Source);
        // The colour pours for 2 seconds, from about 0.35 to 2.35 after the drop, and the stream
        // has stopped by then.
        host.AdvanceTo(dropped + 2.35);
        Assert.Equal(new Vector3(0.4f, 0.4f, 1f), host.Find("Color_in_Bowl").LocalScale);
        Assert.False(host.Find("Purple_Stream").Emitter!.IsPlaying);
        host.AdvanceTo(dropped + 2.95); // turned back and home, before the shelf slides away with it
        Assert.Equal(home.X, host.Find("Purple").Position.X, 3);
        Assert.Equal(home.Y, host.Find("Purple").Position.Y, 3);
        Offered(host, "Drop");
        Assert.Equal(new Vector3(0f, -6.18f, 0f), host.Find("Color_Bar").LocalPosition);
    }

    [Fact]
    public void The_spoon_stays_where_it_is_let_go_kept_to_the_bowl_and_only_strokes_across_count()
    {
        var host = Recipe();
        var script = (Fluffy_Slime_Making)host.Runtime.Script!;
        ToTheBowl(host);
        Offered(host, "Spoon");
        host.Frames(1);
        Assert.Equal(1, script.a); // the spoon's arrival, far from x 0, counts one

        host.PressOn("Spoon");
        // Up and down at a fixed x of 6.9: twenty moves, none of them across, so the count stays
        // at 1.
        for (var i = 0; i < 20; i++)
        {
            host.DragTo(new Vector2(6.9f, i % 2 == 0 ? 0.5f : -0.7f), frames: 1);
        }
        Assert.Equal(1, script.a);
        // Pulled far past two opposite corners to read the clamps: x is held between 5.64 and
        // 7.96, y between -0.8 and 0.61.
        host.DragTo(new Vector2(12f, 5f), frames: 2);
        Assert.Equal(new Vector3(7.96f, 0.61f, 0f), host.Find("Spoon").Position);
        host.DragTo(new Vector2(0f, -9f), frames: 2);
        Assert.Equal(new Vector3(5.64f, -0.8f, 0f), host.Find("Spoon").Position);
        host.Release();
        Assert.Equal(new Vector3(5.64f, -0.8f, 0f), host.Find("Spoon").Position);
        // The boing marks a refused drop. None in the last 0.02 s means that letting go of the
        // spoon is not treated as a miss.
        Assert.DoesNotContain(host.SoundsStarted, s => s.Source == "Up_Sound" && s.Time >= host.Now - 0.02);
        Assert.False(host.Find("Spoon_Sound").AudioSource!.IsPlaying);

        // Twenty strokes start the starch churning once, however long the spoon rests there.
        host.PressOn("Spoon");
        // Swings between 5.7 and 7.9, both inside the clamps, so the spoon really travels from
        // side to side each time.
        for (var swipe = 0; script.a < 20; swipe++)
        {
            host.DragTo(new Vector2(swipe % 2 == 0 ? 7.9f : 5.7f, 0f), frames: 1);
        }
        host.Release();
        // The mixture fades in as the water fades out, and the two alphas add up to 1: 0.2 and 0.8
        // after twenty strokes.
        Assert.Equal(0.2f, host.Find("Mixture_in_Bowl").SpriteRenderer!.Color.A, 3);
        Assert.Equal(0.8f, host.Find("Water_in_Bowl").SpriteRenderer!.Color.A, 3);
        var flips = 0;
        var wasFlipped = false;
        for (var i = 0; i < 60; i++)
        {
            host.Frames(1);
            var flipped = host.Find("Mixture_in_Bowl").SpriteRenderer!.FlipX;
            // Counts only the change from unflipped to flipped, so a flip lasting several frames
            // counts once. A second holds 1 / 0.4 = 2.5 periods, which gives 2 or 3 depending on
            // where the loop stands.
            flips += flipped && !wasFlipped ? 1 : 0;
            wasFlipped = flipped;
        }
        Assert.InRange(flips, 2, 3); // once every 0.4 s over a second: one loop, not several
    }

    [Fact]
    public void The_lid_takes_taps_only_when_its_step_comes_and_each_run_blinks_its_own_animation()
    {
        var host = Recipe();
        PourFirstThree(host);
        Offered(host, "Blue");
        host.DragObject("Blue", InJar);
        host.Tap("Top"); // too early: the lid is off
        host.Advance(0.5);
        // The lid has not moved, so the early tap started nothing.
        Assert.Equal(new Vector3(-0.09f, 2.79f, 0f), host.Find("Top").LocalPosition);
        Offered(host, "Drop");
        host.DragObject("Drop", InJar);
        Assert.True(host.AdvanceUntil(() => host.Find("Top").TapButton!.Enabled, 5));
        Assert.True(host.Find("Hand").SpriteRenderer!.Enabled);

        host.Tap("Top");
        // The moments below count from this tap: lid shut by 0.32, blender running by 0.65, its
        // animation gone by 4.65, the mixer's resting picture by 4.95 and the camera at the bowl
        // by 5.75.
        var tapped = host.Now;
        host.AdvanceTo(tapped + 0.32);
        Assert.False(host.Find("Top").TapButton!.Enabled);
        Assert.False(host.Find("Hand").SpriteRenderer!.Enabled);
        Assert.Equal(16, host.Find("Top").SpriteRenderer!.SortingOrder);
        host.AdvanceTo(tapped + 0.65);
        // The mixer carries one animation for each run. The first run switches on BlinkAnimation
        // only and later removes it, leaving BlinkAnimation1 for the second.
        Assert.True(host.Find("Mixer").GetBehaviour<BlinkAnimation>()!.enabled);
        Assert.False(host.Find("Mixer").GetBehaviour<BlinkAnimation1>()!.enabled);
        Assert.StartsWith("mixer", host.Find("Mixer").SpriteRenderer!.Sprite);
        Assert.Equal("Blender_Sound", host.SoundsNamed("Blender_Sound").Single().Source);
        host.AdvanceTo(tapped + 4.65);
        Assert.Null(host.Find("Mixer").GetBehaviour<BlinkAnimation>());
        Assert.Equal(0f, host.Find("Glue_in_Bowl").SpriteRenderer!.Color.A, 3);
        host.AdvanceTo(tapped + 4.95);
        Assert.Equal(Fluffy_Slime_Making.RestingMixer, host.Find("Mixer").SpriteRenderer!.Sprite);
        host.AdvanceTo(tapped + 5.75);
        Assert.Equal(Fluffy_Slime_Making.BowlStation, host.Runtime.Camera.Position.X, 3);
        Assert.Equal("Rainbow", Slime_GameManager.Instance.slime_name); // the name is written only by the second run
    }

    /// <summary>A child taps twice in quick succession: one run of the blender, not two racing for its animation.</summary>
    [Fact]
    public void A_second_tap_on_the_lid_before_it_closes_starts_no_second_run()
    {
        var host = Recipe();
        PourFirstThree(host);
        Offered(host, "Blue");
        host.DragObject("Blue", InJar);
        Offered(host, "Drop");
        host.DragObject("Drop", InJar);
        Assert.True(host.AdvanceUntil(() => host.Find("Top").TapButton!.Enabled, 5));

        host.Tap("Top");
        // Short enough to fall before the lid has closed, while the first run is already under
        // way.
        host.Advance(0.1);
        host.Tap("Top");
        host.Advance(6.0); // a second run would fault when it finds the first one's animation gone

        Assert.Single(host.SoundsNamed("Blender_Sound"));
        Assert.Equal(Fluffy_Slime_Making.BowlStation, host.Runtime.Camera.Position.X, 3);
    }

    [Fact]
    public void Two_end_buttons_pressed_quickly_both_ask_and_the_first_one_loads()
    {
        var host = Recipe();
        // Brings the end panel to where a finished recipe leaves it, which spares playing all the
        // steps.
        host.Find("Black_Bg").LocalPosition = Vector3.Zero;
        host.Frames(1);
        host.Tap("Poking_Button");
        host.Tap("Jiggle_Button");
        // Both presses come before the scene changes, so each makes its own request; the check
        // below shows that the first press decides the scene.
        Assert.Equal(2, host.AdsRequested.Count(a => a == AdRequest.Interstitial));
        host.Advance(0.3);
        Assert.Equal(BuildIndex.SlimePoking, host.CurrentIndex);
    }

    private static HeadlessHost Recipe()
    {
        var host = GameHost.Start();
        // Set before booting, so a test can tell whether the recipe has overwritten it.
        Slime_GameManager.Instance.slime_name = "Rainbow"; // a slime from an earlier recipe
        host.Boot(BuildIndex.FluffySlime);
        return host;
    }

    /// <summary>
    /// Needs a freshly booted recipe. Each item is offered only after the one before has been
    /// poured, so the wait inside the loop cannot be left out.
    /// </summary>
    private static void PourFirstThree(HeadlessHost host)
    {
        foreach (var item in (string[])["Glue", "Lotion", "Shaving"])
        {
            Offered(host, item);
            host.DragObject(item, InJar);
        }
    }

    /// <summary>
    /// Returns once the starch is dropped; the caller still has to wait for the spoon. The wait for
    /// the jug also covers the first blender run and the camera's pan, about 5.75 s of its 10.
    /// </summary>
    private static void ToTheBowl(HeadlessHost host)
    {
        PourFirstThree(host);
        Offered(host, "Yellow");
        host.DragObject("Yellow", InJar);
        Offered(host, "Drop");
        host.DragObject("Drop", InJar);
        Assert.True(host.AdvanceUntil(() => host.Find("Top").TapButton!.Enabled, 5));
        host.Tap("Top");
        foreach (var item in (string[])["Jug", "Startch"])
        {
            Offered(host, item);
            host.DragObject(item, InBowl);
        }
    }

    /// <summary>
    /// Runs the host until the item gets its DragItem, for at most 10 seconds, and names the item
    /// if that never happens. Call it before each drag, as an item that has not been offered yet
    /// cannot be picked up.
    /// </summary>
    private static void Offered(HeadlessHost host, string item) =>
        Assert.True(host.AdvanceUntil(() => host.Find(item).GetBehaviour<DragItem>() != null, 10), $"{item} was never offered");
}
