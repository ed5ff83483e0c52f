/*
 * Drives the local ads service with a hand-made clock: Update takes absolute seconds, Show methods
 * ask for a card, Press touches it, and Card tells what is up. The rules under test are the gap
 * between interstitials, the moment before a card can be closed, the stored removal of ads and the
 * single answer of a rewarded video. Most tests begin with Ready, which leaves the service at the
 * moment the first interstitial is due. The last test puts the service into a headless host, whose
 * Advance then moves the clock.
 */
using System.Numerics;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Ads;

public class LocalAdsTests
{
    /// <summary>
    /// A point on the close button, in the coordinates that both LocalAds.Press and
    /// HeadlessHost.Press take.
    /// </summary>
    private static readonly Vector2 CloseButton = new(2.05f, 3.45f);

    /// <summary>
    /// The clock is set to 0 before Initialize so that the gap has a known start, then moved on by
    /// exactly one gap. Passing the same settings to a second call stands for the next launch of
    /// the app.
    /// </summary>
    private static LocalAds Ready(MemorySettings? settings = null)
    {
        var ads = new LocalAds(settings ?? new MemorySettings());
        ads.Update(0);
        ads.Initialize();
        ads.Update(LocalAds.InterstitialGap);
        return ads;
    }

    [Fact]
    public void No_interstitial_shows_in_the_first_three_minutes_and_then_at_most_one_every_three_minutes()
    {
        var ads = new LocalAds(new MemorySettings());
        ads.ShowInterstitial();
        Assert.Equal(AdCard.None, ads.Card); // not initialised
        ads.Update(0);
        ads.Initialize();
        // Asks at 0, 10, ... 170 s and is refused each time; at exactly 180 s the card shows, so
        // the limit itself is allowed.
        for (var t = 0.0; t < 180.0; t += 10.0)
        {
            ads.Update(t);
            ads.ShowInterstitial();
            Assert.Equal(AdCard.None, ads.Card);
        }
        ads.Update(180.0);
        ads.ShowInterstitial();
        Assert.Equal(AdCard.Interstitial, ads.Card);
        ads.Update(182.0);
        ads.Press(new Vector2(0f, -1f));
        Assert.Equal(AdCard.None, ads.Card);

        // The new gap runs from the close at 182 s, not from the showing at 180 s: at 361 s, 181 s
        // after the showing, the card is still refused, and at 362 s it shows.
        ads.Update(182.0 + 179.0);
        ads.ShowInterstitial();
        Assert.Equal(AdCard.None, ads.Card);
        ads.Update(182.0 + 180.0);
        ads.ShowInterstitial();
        Assert.Equal(AdCard.Interstitial, ads.Card);
    }

    [Fact]
    public void An_interstitial_closes_only_after_a_moment_then_with_a_tap_anywhere_on_it()
    {
        var ads = Ready();
        ads.ShowInterstitial();
        Assert.Equal(AdCard.Interstitial, ads.Card);
        Assert.True(ads.TakesPointer);

        ads.Update(LocalAds.InterstitialGap + 1.0);
        ads.Press(CloseButton);
        Assert.Equal(AdCard.Interstitial, ads.Card); // the close button is not there yet

        ads.Press(new Vector2(0, 0));
        Assert.Equal(AdCard.Interstitial, ads.Card); // nor the card itself

        // The delay's limit is allowed too: at exactly CloseDelay after the showing, a press far
        // from the close button closes the card.
        ads.Update(LocalAds.InterstitialGap + LocalAds.CloseDelay);
        ads.Press(new Vector2(-1.5f, -2.5f));
        Assert.Equal(AdCard.None, ads.Card); // now anywhere on the card closes it: nothing on it is dead

        ads.ShowInterstitial();
        Assert.Equal(AdCard.None, ads.Card); // the next one waits its turn
    }

    [Fact]
    public void Removing_ads_hides_the_banner_at_once_stops_interstitials_and_is_remembered()
    {
        var settings = new MemorySettings();
        var ads = Ready(settings);
        ads.ShowBanner();
        Assert.True(ads.BannerVisible);
        Assert.Contains(ads.Items, i => i.Sprite == "ads/banner");

        ads.RemoveAds();
        Assert.False(ads.BannerVisible);
        Assert.DoesNotContain(ads.Items, i => i.Sprite == "ads/banner");

        // Ready leaves this service at a time when an interstitial would be due, so its absence
        // comes from the stored removal and not from the gap.
        var nextLaunch = Ready(settings);
        nextLaunch.ShowBanner();
        nextLaunch.ShowInterstitial();
        Assert.False(nextLaunch.BannerVisible);
        Assert.Equal(AdCard.None, nextLaunch.Card);
    }

    [Theory]
    [InlineData(false, 5.0, true)]   // watched to the end
    [InlineData(true, 2.0, false)]   // closed early
    public void A_rewarded_video_reports_completion_only_when_watched_to_the_end(bool closeEarly, double watch, bool expected)
    {
        var ads = Ready();
        ads.RemoveAds(); // rewarded videos stay available
        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add);
        Assert.Equal(AdCard.Rewarded, ads.Card);

        var start = LocalAds.InterstitialGap;
        // Moves the clock in frame-like steps of 0.1 s. Rounding can end the loop just short of
        // the full time, so the two updates after it carry the clock past the end.
        for (var t = start; t < start + watch; t += 0.1)
        {
            ads.Update(t);
        }
        if (closeEarly)
        {
            ads.Press(CloseButton);
        }
        ads.Update(start + watch + 0.1);
        ads.Update(start + watch + 0.2);

        // Comparing the whole list also checks that the callback ran exactly once; a second report
        // would make it longer.
        Assert.Equal([expected], results);
        Assert.Equal(AdCard.None, ads.Card);
    }

    /// <summary>
    /// The service was never initialised, so no video is ready. The caller still gets an answer, by
    /// the next update at the latest, and is not left waiting.
    /// </summary>
    [Fact]
    public void A_rewarded_video_that_is_not_ready_reports_false()
    {
        var ads = new LocalAds(new MemorySettings());
        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add);
        ads.Update(0.1);
        Assert.Equal([false], results);
    }

    [Fact]
    public void While_a_card_covers_the_scene_presses_go_to_the_card_and_not_to_the_scene()
    {
        var script = new ThreeStepScript();
        var host = new HeadlessHost(new SceneCatalogue([new SceneEntry(0, "Three", "three_steps.json", () => script)]),
            TestScenes.Folder, new HeadlessOptions { Ads = s => new LocalAds(s) });
        host.Boot(0);
        var ads = (LocalAds)host.Runtime.Ads;
        ads.Initialize();
        host.Advance(LocalAds.InterstitialGap);

        ads.ShowInterstitial();
        host.Advance(LocalAds.CloseDelay);
        host.Tap("Next_Button");
        Assert.Equal(0, script.NextPresses);

        host.Press(CloseButton);
        host.Release();
        Assert.Equal(AdCard.None, ads.Card);
        host.Tap("Next_Button");
        // The count is 1, so the tap made under the card was dropped and not kept for the scene
        // until the card closed.
        Assert.Equal(1, script.NextPresses);
    }
}
