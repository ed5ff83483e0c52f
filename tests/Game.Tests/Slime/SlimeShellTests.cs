/*
 * Follows a child from the slime chooser through the loading screen to a recipe, checking the
 * timing and the values passed along. The chooser's pictures jump in one after another, and a tap
 * on one stores its number in Slime_GameManager.slime_type and opens the loading screen. That
 * screen reads the number to decide which recipe to open, so the loading test writes it before
 * booting. The look in slime_name lives in the same singleton but is left alone on this path.
 */
using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>The slime lab's chooser and its loading screen.</summary>
public class SlimeShellTests
{
    private static HeadlessHost Chooser()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.SlimeChooser);
        return host;
    }

    [Fact]
    public void The_three_pictures_jump_into_place_a_third_of_a_second_apart()
    {
        var host = Chooser();
        // Taken before the clock moves, because Moved compares against it. Any difference counts
        // as moved, so a picture in mid jump already passes.
        var start = Slime_Selection_Script.Recipes.ToDictionary(r => r.Picture, r => host.Find(r.Picture).LocalPosition);
        bool Moved(string picture) => host.Find(picture).LocalPosition != start[picture];
        // Each look falls just before a multiple of 0.3 s. Glitter must therefore set off between
        // 0.29 and 0.59, Rainbow between 0.59 and 0.89, and Fluffy after 0.89.
        host.AdvanceTo(0.29);
        Assert.False(Moved("Glitter_Slime"));
        host.AdvanceTo(0.59);
        Assert.True(Moved("Glitter_Slime"));
        Assert.False(Moved("Rainbow_Slime"));
        host.AdvanceTo(0.89);
        Assert.True(Moved("Rainbow_Slime"));
        Assert.False(Moved("Fluffy_Slime"));
        host.AdvanceTo(1.3);
        foreach (var (picture, to, _, _) in Slime_Selection_Script.Recipes)
        {
            // Compared without tolerance, so each jump has to end exactly on its target and not
            // merely close to it.
            Assert.Equal(new Vector3(to, 0f), host.Find(picture).LocalPosition);
        }
    }

    [Theory]
    [InlineData("Glitter_Slime", 1, -1.92f, -1.31f)]
    [InlineData("Rainbow_Slime", 2, 1.77f, -1.2f)]
    [InlineData("Fluffy_Slime", 3, 0.03f, 0.82f)]
    public void A_recipe_pressed_during_the_jumps_bursts_keeps_its_recipe_and_opens_the_slime_loading_screen_half_a_second_later(string picture, int recipe, float burstX, float burstY)
    {
        var host = Chooser();
        host.AdvanceTo(0.45); // the glitter picture is in mid jump, the others still below the stage
        host.Find(picture).LocalPosition = new Vector3(0f, -3f, 0f); // put where a finger can reach it, still live
        host.Tap(picture);
        var pressed = host.Now;

        Assert.Equal(recipe, Slime_GameManager.Instance.slime_type);
        // The picture was moved to (0, -3) before the tap, yet the burst is expected at the
        // recipe's own spot, so its place does not depend on where the picture is.
        Assert.Equal(new Vector3(burstX, burstY, 0f), host.Find(Slime_Selection_Script.Burst).LocalPosition);
        Assert.Equal(1, host.Find(Slime_Selection_Script.Burst).Emitter!.PlayCount);
        host.AdvanceTo(pressed + 0.45);
        Assert.Equal(BuildIndex.SlimeChooser, host.CurrentIndex);
        host.AdvanceTo(pressed + 0.55);
        Assert.Equal(BuildIndex.SlimeLoading, host.CurrentIndex);
    }

    [Fact]
    public void Two_recipes_pressed_quickly_load_once_with_the_recipe_pressed_last()
    {
        var host = Chooser();
        host.AdvanceTo(1.5);
        host.Tap("Glitter_Slime");
        var first = host.Now;
        host.Advance(0.2);
        host.Tap("Rainbow_Slime");
        Assert.Equal(2, Slime_GameManager.Instance.slime_type);

        // The wait runs from the first press. Had the second tap, about 0.2 s later, restarted it,
        // the load would come near 0.7 s and this look at 0.52 s would still find the chooser. The
        // recipe number, in contrast, is overwritten by the second tap, from 1 to 2.
        host.AdvanceTo(first + 0.52);
        Assert.Equal(BuildIndex.SlimeLoading, host.CurrentIndex);
        Assert.Equal(2, Slime_GameManager.Instance.slime_type);
    }

    /// <summary>
    /// Numbers 1 to 3 are the ones the chooser stores. 0 and 7 lie on either side of that range,
    /// and both must lead back to the chooser.
    /// </summary>
    [Theory]
    [InlineData(1, BuildIndex.GlitterSlime)]
    [InlineData(2, BuildIndex.RainbowSlime)]
    [InlineData(3, BuildIndex.FluffySlime)]
    [InlineData(0, BuildIndex.SlimeChooser)] // none chosen yet: a screen with nothing to press must not hold a child
    [InlineData(7, BuildIndex.SlimeChooser)]
    public void The_slime_loading_screen_fills_its_bar_asks_for_an_interstitial_and_opens_the_recipe_0_2_s_later(int recipe, int lands)
    {
        var host = GameHost.Start();
        Slime_GameManager.Instance.slime_type = recipe;
        host.Boot(BuildIndex.SlimeLoading);
        // The times below are built on this length: the advert is due at 5.5 s and the recipe at
        // 5.7 s, which the looks at 5.68 and 5.72 enclose. If the plan's length changes, they must
        // change with it.
        Assert.Equal(5.5f, ProgressPlan.SlimeLoading.Length, 3);

        host.AdvanceTo(5.48);
        Assert.DoesNotContain(AdRequest.Interstitial, host.AdsRequested);
        host.AdvanceTo(5.5);
        Assert.Equal(4.81f, host.Find("DepthMask").LocalPosition.X, 3);
        Assert.Equal(0.71f, host.Find("Dot3").LocalPosition.X, 2);
        Assert.Contains(AdRequest.Interstitial, host.AdsRequested);
        host.AdvanceTo(5.68);
        Assert.Equal(BuildIndex.SlimeLoading, host.CurrentIndex);
        Assert.DoesNotContain(host.SoundsStarted, s => s.Source == SoundScript.MusicObject); // it starts no music
        host.AdvanceTo(5.72);
        Assert.Equal(lands, host.CurrentIndex);
    }

    [Fact]
    public void The_chooser_leaves_the_music_as_it_is_and_the_look_of_the_last_slime_stays_until_a_recipe_writes_one()
    {
        var host = GameHost.Start();
        // Starting from the selection scene means one music sound already exists, so finding
        // exactly one later shows that the chooser neither started another nor depends on having
        // its own.
        host.Boot(BuildIndex.Selection);
        Slime_GameManager.Instance.slime_name = "Pink";
        host.Runtime.Scenes.Load(BuildIndex.SlimeChooser);
        host.Frames(1);
        Assert.Single(host.SoundsNamed(SoundScript.MusicObject));
        host.Advance(1.5);
        host.Tap("Fluffy_Slime");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.SlimeLoading, 1));
        // The tap stores a recipe number only; the look written before the chooser was loaded must
        // come through unchanged.
        Assert.Equal("Pink", Slime_GameManager.Instance.slime_name);
        Assert.Single(host.SoundsNamed(SoundScript.MusicObject));
    }
}
