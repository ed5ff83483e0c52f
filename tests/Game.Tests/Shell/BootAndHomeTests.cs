/*
 * Plays the boot and home screens in a headless host and checks what shows, what is stored and
 * which ads or pages are requested at given moments of game time. Each test starts a host, boots a
 * scene by build index and moves the clock forward, with AdvanceTo for an absolute time and
 * Advance for a span. Actions meant for a grown-up take two steps, Tap and then PassParentGate,
 * and the tests look at the state between them. Where stored keys matter, the test passes in its
 * own MemorySettings and reads it afterwards.
 */
using System.Numerics;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Settings;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Shell;

public class BootAndHomeTests
{
    [Fact]
    public void Boot_reaches_home_at_six_seconds_untouched()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.Boot);
        // Compares the whole list, so any other ad request during boot would fail here as well.
        Assert.Equal([AdRequest.Initialize], host.AdsRequested);

        // The two times bracket the change: still booting at 5.99 s, home at 6.0 s.
        host.AdvanceTo(5.99);
        Assert.Equal(BuildIndex.Boot, host.CurrentIndex);
        host.AdvanceTo(6.0);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
    }

    [Fact]
    public void Consent_past_the_parents_check_hides_the_panel_at_once_restarts_the_bar_and_still_reaches_home_at_six_seconds()
    {
        var settings = new MemorySettings();
        var host = GameHost.Start(settings);
        host.Boot(BuildIndex.Boot);
        host.AdvanceTo(2.6);
        var mask = host.Find("DepthMask");
        // The starting point for the later check: the bar's mask has come to x 2.5, compared to
        // two decimals, so a smaller x afterwards means that the bar began again.
        Assert.Equal(2.5f, mask.LocalPosition.X, 2);

        // A child tapping the big tick answers nothing: consent is a grown-up's.
        host.Tap("Accept_Button");
        Assert.True(host.Find("Consent_Panel").ActiveSelf);
        Assert.False(settings.HasKey(StoredKeys.Consent));
        host.PassParentGate();
        Assert.False(host.Find("Consent_Panel").ActiveSelf);
        // Consent is stored as the integer 1; before the check was passed the key did not exist at
        // all.
        Assert.Equal(1, settings.GetInt(StoredKeys.Consent));

        host.AdvanceTo(host.Now + 0.5 + 0.25); // the copy's first bar move is under way
        Assert.True(mask.LocalPosition.X < 2.5f, $"the bar should start over, it is at {mask.LocalPosition.X}");

        // The six seconds count from boot and not from consent: the bar started over after about
        // 2.6 s, yet the change to home keeps its time.
        host.AdvanceTo(5.99);
        Assert.Equal(BuildIndex.Boot, host.CurrentIndex);
        host.AdvanceTo(6.0);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
    }

    [Fact]
    public void The_home_screen_flies_in_kit_polish_lips_title_play_then_more_and_rate()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.Home);
        Assert.Contains(AdRequest.Banner, host.AdsRequested);
        // Each row gives an object, the time it must be in place, a way to read its position or
        // scale, and the final value. The values are functions because they are read later, as the
        // clock moves. Rows must stay in order of time, since one clock runs through them; the
        // last two share 2.3 s.
        var arrivals = new (string Name, double Time, Func<Vector3> Value, Vector3 Target)[]
        {
            ("Kit", 0.8, () => host.Find("Kit").LocalPosition, new(0.36f, -0.68f, 0)),
            ("Polish", 1.1, () => host.Find("Polish").LocalScale, new(1, 1, 0)),
            ("Lips", 1.4, () => host.Find("Lips").LocalScale, new(1, 1, 0)),
            ("Title", 1.7, () => host.Find("Title").LocalPosition, new(-0.46f, 2.4f, 0)),
            ("Play_Button", 2.0, () => host.Find("Play_Button").LocalPosition, new(-0.05f, -1.31f, 0)),
            ("More_Games", 2.3, () => host.Find("More_Games").LocalPosition, new(2.52f, -3.63f, 0)),
            ("Rate_Us", 2.3, () => host.Find("Rate_Us").LocalPosition, new(1.36f, -3.63f, 0)),
        };
        foreach (var (name, time, value, target) in arrivals)
        {
            if (host.Now < time - 0.31)
            {
                host.AdvanceTo(time - 0.31);
                Assert.True(Vector3.Distance(value(), target) > 0.05f, $"{name} arrived before its turn");
            }
            host.AdvanceTo(time);
            // In place means within 0.001 units of the target.
            Assert.True(Vector3.Distance(value(), target) < 1e-3f, $"{name} is at {value()} at {time} s");
        }
    }

    [Fact]
    public void Remove_ads_past_the_parents_check_hides_its_image_at_once_and_the_next_visit_shows_restore()
    {
        var settings = new MemorySettings();
        var host = GameHost.Start(settings);
        host.Boot(BuildIndex.Home);
        // By 3.0 s the fly-in is over; its last arrivals are due at 2.3 s.
        host.AdvanceTo(3.0);
        // Image and tap button are switched separately, so both are checked here and after each
        // change below.
        Assert.False(host.Find("Restore").SpriteRenderer!.Enabled);
        Assert.False(host.Find("Restore").TapButton!.Enabled);

        host.Tap("Remove_Ads");
        Assert.True(host.Find("Remove_Ads").SpriteRenderer!.Enabled); // nothing changes before a grown-up says so
        Assert.DoesNotContain(AdRequest.RemoveAds, host.AdsRequested);
        host.PassParentGate();
        Assert.False(host.Find("Remove_Ads").SpriteRenderer!.Enabled);
        Assert.False(host.Find("Remove_Ads").TapButton!.Enabled);
        // The stored 1 is the lasting record of the purchase, kept in the settings this host goes
        // on using.
        Assert.Equal(1, settings.GetInt(StoredKeys.CakeRemoveAd));
        Assert.Contains(AdRequest.RemoveAds, host.AdsRequested);

        // Loads home again in the same host to make the next visit. One frame runs before the
        // objects are looked up afresh in the new scene.
        host.Runtime.Scenes.Load(BuildIndex.Home);
        host.Frames(1);
        Assert.False(host.Find("Remove_Ads").SpriteRenderer!.Enabled);
        Assert.True(host.Find("Restore").SpriteRenderer!.Enabled);
        Assert.True(host.Find("Restore").TapButton!.Enabled);
    }

    [Fact]
    public void Play_opens_the_chooser_directly_and_the_page_buttons_open_their_pages()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.Home);
        host.AdvanceTo(3.0);

        // Each page is a way out of the game: it opens only once a grown-up passes the parents' check.
        host.Tap("Rate_Us");
        // Gives a page time to open after the tap, so the empty list shows that it is waiting for
        // the check and is not merely late.
        host.Advance(0.25);
        Assert.Empty(host.PagesOpened);
        host.PassParentGate();
        host.Tap("More_Games");
        host.Advance(0.25);
        host.PassParentGate();
        // The order matters: the rating button leads to the app's page and the other one to the
        // developer's.
        Assert.Equal([ExternalPages.App, ExternalPages.Developer], host.PagesOpened);

        var pressed = host.Now;
        host.Tap("Play_Button");
        // The chooser must open between 0.19 s and 0.24 s after the tap: still home at the first
        // time, changed after 0.05 s more.
        host.AdvanceTo(pressed + 0.19);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        host.Advance(0.05);
        Assert.Equal(BuildIndex.Selection, host.CurrentIndex);
        // No full-screen ad may be requested on the way to the chooser.
        Assert.DoesNotContain(AdRequest.Interstitial, host.AdsRequested);
    }
}
