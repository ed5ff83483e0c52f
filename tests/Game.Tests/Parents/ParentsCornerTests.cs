/*
 * Drives the grown-ups' corner through taps and slider drags on a headless host and checks both
 * sides of each control: the value in the settings store and its effect on sound, labels or scene.
 * Most tests enter through Corner, which boots the scene directly, and move sliders with
 * DragSlider. Restart behaviour is checked by starting a second host on the same settings folder,
 * and a table of paths covers how folders are shortened.
 */
using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Game.Tests.Parents;

/// <summary>The grown-ups' corner: reached from home past the check; every control stored and applied at once.</summary>
public class ParentsCornerTests
{
    private const string Music = "Bg_Sound1";

    [Fact]
    public void The_corner_opens_from_home_only_past_the_parents_check_and_back_returns_home()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.Home);
        host.AdvanceTo(3.0);

        // Half a second after the tap the scene is still home, which shows that the tap alone does
        // not open the corner.
        host.Tap("Parents_Button");
        host.Advance(0.5);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        host.PassParentGate();
        // The scene change shows after one more frame, so the index is read only then.
        host.Frames(1);
        Assert.Equal(BuildIndex.Parents, host.CurrentIndex);
        Assert.Equal(BuildIndex.ParentsName, host.CurrentName);
        Assert.True(host.SoundsNamed(Music).Any(), "the music plays on in the corner, so its volume can be heard");

        host.Tap("Back_Button");
        host.Frames(1);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
    }

    [Fact]
    public void Volumes_and_mute_are_stored_and_heard_at_once_and_kiosk_mode_is_stored()
    {
        var settings = new MemorySettings();
        var host = Corner(settings);
        var audio = (RecordingAudioOutput)host.Runtime.AudioOutput;
        // Loudness before any change is the yardstick for the later checks, which are written as
        // shares of it and so need no fixed figure.
        var musicPlaying = audio.LoudnessOf(Music);
        Assert.True(musicPlaying > 0f);

        // The music slider to its middle: half way is a quarter of the gain, applied to the playing loop.
        DragSlider(host, "Music_Slider", 0.5f);
        Assert.Equal(50, settings.GetInt(StoredKeys.MusicVolume));
        Assert.Equal(0.25f, host.Runtime.Sound.Music, 3);
        // The quarter is taken of the starting loudness, which works because fresh settings begin
        // with music at full gain.
        Assert.Equal(musicPlaying * 0.25f, audio.LoudnessOf(Music), 3);

        // Effects right down: the sample plop of the slider is silent, the music is not.
        DragSlider(host, "Effects_Slider", 0f);
        Assert.Equal(0, settings.GetInt(StoredKeys.EffectsVolume));
        Assert.True(host.SoundsNamed(Parents_Script.EffectsSample).Any(), "moving the effects slider plays a sample");
        Assert.Equal(0f, audio.LoudnessOf(Parents_Script.EffectsSample));
        Assert.True(audio.LoudnessOf(Music) > 0f);

        // Mute silences the music without touching its volume: after the second tap the loudness
        // is back at the same quarter as before, not at the full starting level.
        host.Tap("Mute_Toggle");
        Assert.Equal(1, settings.GetInt(StoredKeys.Mute));
        Assert.True(host.Runtime.Sound.Muted);
        Assert.Equal(0f, audio.LoudnessOf(Music));
        Assert.True(host.Find("Ui/Mute_Toggle/On").ActiveSelf);
        host.Tap("Mute_Toggle");
        Assert.Equal(0, settings.GetInt(StoredKeys.Mute));
        Assert.Equal(musicPlaying * 0.25f, audio.LoudnessOf(Music), 3);

        Assert.False(ParentSettings.KioskOn(settings));
        host.Tap("Kiosk_Toggle");
        Assert.True(ParentSettings.KioskOn(settings));
        host.Tap("Kiosk_Toggle");
        Assert.False(ParentSettings.KioskOn(settings));
    }

    [Fact]
    public void What_the_corner_sets_holds_after_a_restart()
    {
        // A real folder is needed because the second host may learn the settings only from what
        // the first one wrote to disk.
        var folder = Directory.CreateTempSubdirectory("bf-corner-").FullName;
        try
        {
            var first = Corner(new FileSettingsStore(folder, new Platform.Logging.LogSink()));
            DragSlider(first, "Music_Slider", 0.3f);
            DragSlider(first, "Effects_Slider", 0.8f);
            first.Tap("Mute_Toggle");
            first.Tap("Kiosk_Toggle");
            first.Frames(1); // the frame's end saves

            var next = GameHost.Start(new FileSettingsStore(folder, new Platform.Logging.LogSink()));
            next.Boot(BuildIndex.Boot);
            // The boot screen is showing here, so the stored volumes must take effect at start-up,
            // without the corner being opened.
            Assert.Equal(ParentSettings.Gain(30), next.Runtime.Sound.Music, 3);
            Assert.Equal(ParentSettings.Gain(80), next.Runtime.Sound.Effects, 3);
            Assert.True(next.Runtime.Sound.Muted);

            next.Runtime.Scenes.Load(BuildIndex.ParentsName);
            next.Frames(1);
            // The controls must also show the stored values, or the corner would display something
            // other than what is heard.
            Assert.Equal(30f, next.Find("Music_Slider").Slider!.Value);
            Assert.Equal(80f, next.Find("Effects_Slider").Slider!.Value);
            Assert.True(next.Find("Mute_Toggle").Toggle!.IsOn);
            Assert.True(next.Find("Kiosk_Toggle").Toggle!.IsOn);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Reset_asks_first_then_clears_progress_and_keeps_the_grown_ups_answers()
    {
        // Answers and choices that a reset must leave alone. Mute is stored as 0 on purpose: the
        // later comparison is by key and value, so dropping the key would fail even though it
        // reads as 0.
        var kept = new Dictionary<string, int>
        {
            [StoredKeys.Consent] = 1, [StoredKeys.CakeRemoveAd] = 1, [StoredKeys.SlimeRemove] = 1, [StoredKeys.AdsServiceRemoved] = 1,
            [StoredKeys.MusicVolume] = 40, [StoredKeys.EffectsVolume] = 70, [StoredKeys.Mute] = 0, [StoredKeys.Kiosk] = 1,
        };
        // Progress, some of it under keys no table names: popped caps and unlocked items are named after objects.
        var progress = new Dictionary<string, int>
        {
            [StoredKeys.LevelCount] = 57, ["Red_Bottle_Cap"] = 1, ["Lipstick_ContainerLipstick3"] = 1,
            [StoredKeys.ScreenshotNumber] = 12, ["a_key_a_later_scene_adds"] = 5,
        };
        Assert.Equal(LocalAds.RemovedKey, StoredKeys.AdsServiceRemoved); // the ads service's own flag is kept by its name
        var settings = new MemorySettings(kept.Concat(progress));
        var host = Corner(settings);

        host.Tap("Reset_Button");
        Assert.True(host.Find(Parents_Script.ConfirmPanel).ActiveSelf);
        // While it asks, the question takes every press: the corner behind it does nothing.
        host.Tap("Back_Button");
        host.Frames(1);
        Assert.Equal(BuildIndex.Parents, host.CurrentIndex);
        host.Tap("Keep_Button");
        Assert.False(host.Find(Parents_Script.ConfirmPanel).ActiveSelf);
        // Keep deletes nothing: all 8 kept and 5 progress keys are still there, and opening the
        // corner has added none.
        Assert.Equal(kept.Count + progress.Count, settings.Keys.Count);

        host.Tap("Reset_Button");
        host.Tap("Yes_Button");
        Assert.False(host.Find(Parents_Script.ConfirmPanel).ActiveSelf);
        // Both sides are sorted by key, so storage order does not matter, and one leftover
        // progress key, one lost answer or one changed value fails the test.
        Assert.Equal(kept.OrderBy(p => p.Key), settings.Keys.Order().Select(k => KeyValuePair.Create(k, settings.GetInt(k))));
        // With its key gone, the level count falls back to the default passed in, instead of the
        // 57 stored above.
        Assert.Equal(StoredKeys.LevelCountDefault, settings.GetInt(StoredKeys.LevelCount, StoredKeys.LevelCountDefault));
        Assert.Equal("Progress reset", host.Find(Parents_Script.ResetLabel).Text!.Text);
    }

    [Fact]
    public void The_folders_are_shown_short_and_consent_can_be_asked_again()
    {
        var settings = new MemorySettings([KeyValuePair.Create(StoredKeys.Consent, 1)]);
        var host = Corner(settings);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The expected text is built with the same shortening call from this computer's own
        // folders, so the test does not depend on who runs it or where.
        Assert.Equal(FolderText.Short(takeScreenShot.DefaultFolder(), home, Parents_Script.PathChars), host.Find(Parents_Script.ScreenshotsPath).Text!.Text);
        Assert.Equal(FolderText.Short(host.Runtime.Painting.Gallery.Folder, home, Parents_Script.PathChars), host.Find(Parents_Script.PicturesPath).Text!.Text);
        Assert.Equal("Answered", host.Find(Parents_Script.ConsentState).Text!.Text);

        host.Tap("Consent_Button");
        // Asking again removes the key altogether instead of storing another value.
        Assert.False(settings.HasKey(StoredKeys.Consent));
        Assert.Equal("Asked at the next start", host.Find(Parents_Script.ConsentState).Text!.Text);
    }

    /// <summary>
    /// The home folder becomes a tilde only where it matches whole path parts, so a longer folder
    /// name that merely begins the same stays as it is. A path over the limit loses its middle:
    /// with 20 allowed, 7 characters from the start, the ellipsis and the 12 of the last folder
    /// make exactly 20. A null path gives a fixed phrase.
    /// </summary>
    [Theory]
    [InlineData("/home/anna/Pictures/Busy Fingers", "/home/anna", 34, "~/Pictures/Busy Fingers")]
    [InlineData("/home/anna", "/home/anna", 34, "~")]
    [InlineData("/home/annabel/Pictures", "/home/anna", 34, "/home/annabel/Pictures")]
    [InlineData("/srv/kiosk/shared/children/pictures/Busy Fingers", "/home/anna", 20, "/srv/ki…Busy Fingers")]
    [InlineData(null, "/home/anna", 34, "none on this computer")]
    public void A_folder_is_one_short_line(string? path, string home, int max, string shown)
    {
        var text = FolderText.Short(path, home, max);
        Assert.Equal(shown, text);
        Assert.True(text.Length <= max);
    }

    /// <summary>The corner opened directly, a second in, with the home screen's music playing.</summary>
    private static HeadlessHost Corner(ISettingsStore settings)
    {
        // Booting straight into the scene skips home and the parents' check, which have their own
        // test.
        var host = GameHost.Start(settings);
        host.Boot(BuildIndex.Parents);
        host.Advance(1.0);
        return host;
    }

    /// <summary>Takes the slider's knob and drags it to a share of its track, as a finger would.</summary>
    private static void DragSlider(HeadlessHost host, string slider, float share)
    {
        var track = host.Find(slider);
        var size = track.Rect!.Size;
        // Position is the middle of the track, so half the width is taken off to find the left
        // end. A share of 0 then lands on that end, 0.5 on the middle, and 0.3 gives a slider
        // value of 30.
        var left = new Vector2(track.Position.X - size.X / 2f, track.Position.Y);
        // The press must land on the knob, wherever the current value has put it, before the drag
        // can carry it.
        host.PressStage(HeadlessHost.TouchPoint(host.Find("Ui/" + slider + "/Knob")));
        host.DragStageTo(left + new Vector2(size.X * share, 0f), frames: 6);
        host.Release();
    }
}
