/*
 * Plays whole stretches of the bottle activity as a child would, tapping scene buttons and bottles
 * and waiting for panels and scene changes. Levels are won by tapping their saved plan through
 * PlaySavedPlan, and lost by wasting a cap. A MemorySettings object carries the remembered level,
 * so passing the same one to a second boot stands for starting the game again.
 */
using System.Globalization;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>A robot child plays the bottle caps through the real pointer, from the chooser on.</summary>
public class BottleRobotTests
{
    [Fact]
    public void From_the_chooser_through_the_entry_scene_to_level_14_its_tutorial_its_win_and_the_next_level()
    {
        var settings = new MemorySettings();
        var host = LevelPlayer.Boot(BuildIndex.Selection, settings);
        host.Advance(1);
        host.Tap("Bottle_Button");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.BottleTitle, 10));
        Assert.True(host.Find(BottleTags.Music).AudioSource!.IsPlaying);

        host.Advance(1);
        host.Tap("Play_Button");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.FirstBottleLevel, 1));
        // The plan must begin right here: its times count from the level's start, and the host's
        // clock already holds the time spent in the chooser and the entry scene.
        PlaySavedPlan(host);
        Assert.True(host.AdvanceUntil(() => host.Find("Win_Panel").ActiveSelf, 6));

        host.Tap("Win_Next");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == 15, 1));
        // Moving on from level 14 stores 15, the level to resume at.
        Assert.Equal(15, settings.GetInt(StoredKeys.LevelCount));
    }

    [Fact]
    public void A_lost_level_shows_the_game_over_panel_and_retry_plays_it_again_from_the_start()
    {
        var host = LevelPlayer.Boot(66);
        host.Tap("Bottles/Bottle1"); // under the pit
        Assert.True(host.AdvanceUntil(() => host.Find("GameOver_Panel").ActiveSelf, 8));
        Assert.False(host.Find("Win_Panel").ActiveSelf);

        host.Tap("Lose_Retry");
        // Give the retry time to reload the level before reading its state. The same index alone
        // proves little, so the zero cap count and the hidden panel show that it really began
        // afresh.
        host.Advance(0.3);
        Assert.Equal(66, host.CurrentIndex);
        Assert.Equal(0, LevelPlayer.Manager(host).bottleCapsDestroied);
        Assert.False(host.Find("GameOver_Panel").ActiveSelf);
        PlaySavedPlan(host);
        Assert.True(host.AdvanceUntil(() => host.Find("Win_Panel").ActiveSelf, 8));
    }

    [Fact]
    public void The_game_started_again_resumes_at_the_level_it_remembered()
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.LevelCount, 57);
        var host = LevelPlayer.Boot(BuildIndex.BottleTitle, settings);
        host.Advance(1);
        host.Tap("Play_Button");
        host.Advance(0.1);
        Assert.Equal(57, host.CurrentIndex);

        // Empty settings hold no remembered level, and play must then begin at the first one.
        var fresh = LevelPlayer.Boot(BuildIndex.BottleTitle, new MemorySettings());
        fresh.Advance(1);
        fresh.Tap("Play_Button");
        fresh.Advance(0.1);
        Assert.Equal(BuildIndex.FirstBottleLevel, fresh.CurrentIndex);
    }

    [Fact]
    public void The_last_level_won_leads_to_the_end_scene_which_the_start_button_then_returns_to()
    {
        var settings = new MemorySettings();
        var host = LevelPlayer.Boot(BuildIndex.LastBottleLevel, settings);
        PlaySavedPlan(host);
        Assert.True(host.AdvanceUntil(() => host.Find("Win_Panel").ActiveSelf, 8));
        host.Tap("Win_Next");
        host.Advance(0.3);
        Assert.Equal(BuildIndex.BottleEnd, host.CurrentIndex);
        // The end scene's own index is stored as the place to resume, which is why the start
        // button leads back there and not to a level.
        Assert.Equal(BuildIndex.BottleEnd, settings.GetInt(StoredKeys.LevelCount));

        var again = LevelPlayer.Boot(BuildIndex.BottleTitle, settings);
        again.Advance(1);
        again.Tap("Play_Button");
        again.Advance(0.1);
        Assert.Equal(BuildIndex.BottleEnd, again.CurrentIndex);
    }

    /// <summary>Plays the running level's saved plan, its times counted from when the level started.</summary>
    private static void PlaySavedPlan(HeadlessHost host)
    {
        // AdvanceTo takes a time on the host's clock, while plan times are relative to the level.
        // If the level started at 12 s, a tap planned at 0.5 is made at 12.5. Call this as soon as
        // the level is running, or every tap comes late.
        var start = host.Now;
        var level = LevelPlayer.Manager(host).Level!;
        // Taps are made in the plan's order, which the level reader requires to be rising in time.
        // A target may also be the tutorial's button.
        foreach (var tap in level.Plan)
        {
            host.AdvanceTo(start + tap.At);
            host.Tap(tap.Target);
        }
    }
}
