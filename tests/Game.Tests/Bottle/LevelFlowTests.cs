/*
 * Follows the level manager through winning, losing, moving on and leaving. Most tests boot a
 * level, act by tapping or by calling the manager, then run frames until its state or a panel
 * changes and measure the time between. A win needs three stars; a loss needs the used-cap count
 * to reach the total with no cap still flying. The tests of scene changes also read the stored
 * level, the adverts requested, the music and the pages opened.
 */
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Web;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>The level manager: panels and their timing, the tutorial, the buttons, resuming and the music.</summary>
public class LevelFlowTests
{
    /// <summary>
    /// Level and the seconds from the third star to the fade; the wait differs between levels,
    /// while the win panel's does not.
    /// </summary>
    public static TheoryData<int, double> FadeWaits => new() { { 15, 1.5 }, { 27, 4.5 } };

    [Theory]
    [MemberData(nameof(FadeWaits))]
    public void The_third_star_fades_the_level_and_shows_the_win_panel_two_seconds_later(int level, double fade)
    {
        var host = LevelPlayer.Boot(level);
        var manager = LevelPlayer.Manager(host);
        host.Tap("Bottles/Bottle1");
        Assert.True(host.AdvanceUntil(() => manager.starsCollect == 3, 5));
        var won = host.Now;
        // Collected stars must be destroyed, not just counted: no living star may be left among
        // the level's children.
        Assert.DoesNotContain(host.Runtime.World.Find("Level")!.Children, s => !s.IsDestroyed && s.Tag == BottleTags.Star);

        // Both stay null until first seen, and the ??= below then keeps that first moment, so
        // later frames cannot overwrite it.
        double? panelAt = null, fadeAt = null;
        // Five seconds leave room for the longest fade wait, 4.5.
        while (host.Now - won < 5)
        {
            host.Frames(1);
            panelAt ??= host.Find("Win_Panel").ActiveSelf ? host.Now - won : null;
            fadeAt ??= host.Find("Fader").Animator!.GetBool(BottleTags.FadeAway) ? host.Now - won : null;
        }
        // A panel that never showed leaves null, which becomes 0 and falls outside the range, so
        // the test fails as it should. The 0.05 s margin allows for time moving in whole frames.
        Assert.InRange(panelAt ?? 0, 1.95, 2.05);
        Assert.InRange(fadeAt ?? 0, fade - 0.05, fade + 0.05);
        // A game-over panel comes about 3.5 s after a loss, so eight more seconds would reveal one
        // set off by mistake after the win.
        host.Advance(8);
        Assert.False(host.Find("GameOver_Panel").ActiveSelf);
        Assert.False(manager.Lost);
    }

    public static TheoryData<int, bool> Tutorials => new() { { 14, true }, { 24, true }, { 15, false }, { 25, false } };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Levels_14_and_24_show_the_tutorial_a_second_in_and_its_button_hides_it(int level, bool shown)
    {
        var host = LevelPlayer.Boot(level);
        // Checked at 0.9 s and again at 1.1 s, so the panel must open between the two.
        host.Advance(0.9);
        Assert.False(host.Find("Tutorial_Panel").ActiveSelf);
        host.Advance(0.2);
        Assert.Equal(shown, host.Find("Tutorial_Panel").ActiveSelf);
        if (shown)
        {
            host.Tap("Bottles/Bottle1"); // the panel covers the level
            Assert.Equal(0, LevelPlayer.Manager(host).bottleCapsDestroied);
            host.Tap("Tutorial_Ok");
            Assert.False(host.Find("Tutorial_Panel").ActiveSelf);
        }
    }

    // The loss waits for the caps: a level is lost once every cap is used with two stars or fewer and none is still
    // flying (a cap stops counting once it has lain still for half a second, left the stage or been removed). The
    // literal rule would end a level on the very tap that pops its last cap, while that cap flies to the stars.

    [Fact]
    public void Two_caps_popped_together_use_every_cap_yet_the_level_is_not_lost_while_one_flies_on_to_the_stars()
    {
        var host = LevelPlayer.Boot(30); // the left bottle has no stars over it
        var manager = LevelPlayer.Manager(host);
        host.Tap("Bottles/Bottle1");
        host.Tap("Bottles/Bottle2");
        // Two caps used of two, with no star yet: by the counts alone this would be a loss.
        Assert.Equal((2, 2, 0), (manager.bottleCapsDestroied, manager.totalBottleCaps, manager.starsCollect)); // the literal loss
        Assert.False(manager.Lost); // both caps fly, and the right one is on its way to the stars
        Assert.True(host.AdvanceUntil(() => manager.Won || manager.Lost, 5));
        Assert.True(manager.Won);
        // Run past the delay of the game-over panel, so a loss decided after the win would show.
        host.Advance(8);
        Assert.False(manager.Lost);
        Assert.True(host.Find("Win_Panel").ActiveSelf);
        Assert.False(host.Find("GameOver_Panel").ActiveSelf);
    }

    [Fact]
    public void A_cap_swallowed_by_a_pit_before_the_second_bottle_is_tapped_is_game_over()
    {
        var host = LevelPlayer.Boot(66);
        var manager = LevelPlayer.Manager(host);
        host.Tap("Bottles/Bottle1"); // the bottle under the pit
        Assert.True(host.AdvanceUntil(() => host.TryFind("Bottles/Bottle1/Cap") == null, 3));
        // The pop counted one and the pit another, so both caps are used up although the second
        // bottle still has its own.
        Assert.Equal((2, 2), (manager.bottleCapsDestroied, manager.totalBottleCaps));
        Assert.Null(host.Find("Bottles/Bottle2/Cap").Body); // never tapped

        // The loss is decided when the manager next runs, so one frame must pass after the cap is
        // gone.
        host.Frames(1);
        Assert.True(manager.Lost);
        var lostAt = host.Now;
        Assert.True(host.AdvanceUntil(() => host.Find("GameOver_Panel").ActiveSelf, 5));
        // The panel follows the loss after about 3.5 s, not at once.
        Assert.InRange(host.Now - lostAt, 3.4, 3.6);
        Assert.False(host.Find("Win_Panel").ActiveSelf);
        Assert.Contains(host.SoundsStarted, s => s.Source == "Lose_Sound");
    }

    [Fact]
    public void A_cap_that_lands_short_of_the_stars_loses_the_level_once_it_has_lain_still_for_half_a_second()
    {
        var host = LevelPlayer.Boot(80); // the sliding star is away when this cap goes by
        var manager = LevelPlayer.Manager(host);
        host.AdvanceTo(0.55);
        host.Tap("Bottles/Bottle1");
        var cap = host.Find("Bottles/Bottle1/Cap");
        double? stillSince = null;
        // The 15-second limit ends the loop if no loss comes, and the assertion after it then
        // fails.
        while (!manager.Lost && host.Now < 15)
        {
            host.Frames(1);
            // Holds the moment the cap last became still: kept while its speed stays under 0.15,
            // and cleared by any faster frame. A cap that pauses and rolls on therefore starts its
            // half second again.
            stillSince = cap.Body!.Velocity.Length() < 0.15f ? stillSince ?? host.Now : null;
        }

        Assert.True(manager.Lost);
        Assert.InRange(manager.starsCollect, 0, 2);
        Assert.NotNull(stillSince);
        Assert.InRange(host.Now - stillSince.Value, BottleCap.RestSeconds - 0.05, BottleCap.RestSeconds + 0.05);
    }

    [Fact]
    public void A_used_cap_count_that_steps_past_the_total_still_loses()
    {
        var host = LevelPlayer.Boot(28);
        var manager = LevelPlayer.Manager(host);
        // The count is set by hand and no bottle is tapped, so no cap is flying. A loss check that
        // asked for equality with the total would miss this value and leave the level running for
        // good.
        manager.bottleCapsDestroied = manager.totalBottleCaps + 1; // two counts in one frame step past the total
        host.Frames(1);
        Assert.True(manager.Lost);
    }

    [Fact]
    public void Next_level_asks_for_an_advert_from_even_levels_only_and_remembers_where_to_resume()
    {
        var settings = new MemorySettings();
        var host = LevelPlayer.Boot(BuildIndex.FirstBottleLevel, settings);
        // The advert depends on the level being left: 14 is even and asks for one, 15 is odd and
        // does not, so the count is still one on reaching 16.
        LevelPlayer.Manager(host).NextLevel();
        host.Advance(0.25);
        Assert.Equal((15, 15), (host.CurrentIndex, settings.GetInt(StoredKeys.LevelCount)));
        Assert.Single(host.AdsRequested, a => a == AdRequest.Interstitial);

        LevelPlayer.Manager(host).NextLevel();
        host.Advance(0.25);
        Assert.Equal((16, 16), (host.CurrentIndex, settings.GetInt(StoredKeys.LevelCount)));
        Assert.Single(host.AdsRequested, a => a == AdRequest.Interstitial);

        // Retry on level 16 follows the same even rule and makes the second request, but leaves
        // the remembered level at 16.
        LevelPlayer.Manager(host).Retry();
        host.Advance(0.25);
        Assert.Equal((16, 16), (host.CurrentIndex, settings.GetInt(StoredKeys.LevelCount)));
        Assert.Equal(2, host.AdsRequested.Where(a => a == AdRequest.Interstitial).Count());
    }

    [Fact]
    public void The_activity_keeps_one_music_track_playing_across_its_scenes_and_home_stops_it_on_the_way_to_the_chooser()
    {
        var host = LevelPlayer.Boot(BuildIndex.BottleTitle);
        var music = host.Find(BottleTags.Music);
        Assert.True(music.AudioSource!.IsPlaying);
        host.Advance(1);
        host.Tap("Play_Button");
        host.Advance(0.1);
        Assert.Equal(BuildIndex.FirstBottleLevel, host.CurrentIndex);
        // The very same object must be found after the scene change; a second track created by the
        // new scene would fail here.
        Assert.Same(music, host.Find(BottleTags.Music));
        Assert.True(music.AudioSource.IsPlaying);

        host.Tap("Home_Button");
        // Home goes through the loading scene, and scene_name tells that scene where to go next.
        // The music has to be silent already at this point, before the chooser appears.
        Assert.Equal(BuildIndex.Loading, host.CurrentIndex);
        Assert.Equal(SceneKeys.Selection, GameManager.Instance.scene_name);
        Assert.False(music.AudioSource.IsPlaying);
    }

    [Fact]
    public void The_menu_button_starts_from_the_first_level_and_credits_stays_put()
    {
        var host = LevelPlayer.Boot(BuildIndex.BottleEnd);
        var manager = LevelPlayer.Manager(host);
        Assert.True(manager.helper);
        // Credits has no scene to open: it writes a log line and the current scene stays.
        manager.Credits();
        host.Frames(1);
        Assert.Equal(BuildIndex.BottleEnd, host.CurrentIndex);
        Assert.Contains(host.LogLines, l => l.Contains("no credits scene", StringComparison.Ordinal));

        host.Tap("Again_Button");
        Assert.Equal(BuildIndex.FirstBottleLevel, host.CurrentIndex);
    }

    [Fact]
    public void The_privacy_and_more_games_buttons_of_the_entry_scene_open_the_privacy_page_and_the_developers_page_past_the_parents_check()
    {
        var host = LevelPlayer.Boot(BuildIndex.BottleTitle); // its web records the pages it is asked for
        // Let the entry scene run for a second before tapping its buttons, as the other tests that
        // start there do.
        host.Advance(1);

        host.Tap("Privacy_Button");
        Assert.Empty(host.PagesOpened); // not before a grown-up has passed the parents' check
        host.PassParentGate();
        // Passing the check once does not cover the next button, so it is passed again for the
        // second page.
        host.Tap("More_Games");
        host.PassParentGate();

        // The order matters as well as the content: the privacy page first, then the developer's,
        // with nothing opened twice.
        Assert.Equal([ExternalPages.Privacy, ExternalPages.Developer], host.PagesOpened);
        Assert.All(host.PagesOpened, a => Assert.True(SystemOpener.IsSafeAddress(a, out var uri) && uri.Scheme == Uri.UriSchemeHttps, $"{a} is not an https page"));
        Assert.NotEqual(ExternalPages.Privacy, ExternalPages.Developer);
        Assert.Equal(BuildIndex.BottleTitle, host.CurrentIndex);
    }
}
