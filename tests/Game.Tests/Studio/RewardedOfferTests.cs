using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Studio;
using BusyFingers.Platform.Ads;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>
/// The studio's locked items through the real pointer and a rewarded video that completes, or not, on the next frame:
/// each of the three offers opens its item only for a video watched to the end, and stores the unlock under the key the
/// studio reads back (or, for the visit-only offer, under no key at all).
/// </summary>
public class RewardedOfferTests
{
    [Theory]
    [InlineData("Lipstick_Button", "Lipstick", "Green", "Lipstick_Container", true)] // the offer button in the item
    [InlineData("Earing_Button", "Earing", "Green", "Earing_Container", true)] // one level deeper, in the overlay
    [InlineData("Necklace_Button", "Necklace", "Blue", "Neklace_Container", true)]
    [InlineData("Lens_Button", "Lens", "Blue", "Lens_Container", false)] // for this visit only
    public void A_video_watched_to_the_end_opens_the_item_and_stores_it_unless_the_offer_is_for_the_visit(
        string button, string category, string item, string container, bool stored)
    {
        var s = StudioHost.Open();
        s.OpenCategory(button);
        var locked = s.Host.Find(StudioPlay.Item(category, item));
        Assert.True(ItemLock.IsLocked(locked));

        s.Host.Tap(StudioPlay.Item(category, item) + "/Offer");
        Assert.Equal([AdRequest.RewardedVideo], s.Host.AdsRequested.Where(r => r == AdRequest.RewardedVideo));
        Assert.Single(s.Host.SoundsNamed(RewardedOffer.ButtonSound));
        s.Host.Advance(0.3);

        Assert.False(ItemLock.IsLocked(locked));
        Assert.Equal(0f, locked.GetChild(ItemLock.BadgeChild).LocalScale.X, 3);
        Assert.False(locked.GetChild(ItemLock.OverlayChild).Sprite!.Enabled);
        Assert.Single(s.Host.SoundsNamed(RewardedOffer.UnlockSound));
        var key = StudioUnlocks.KeyFor(container, item);
        Assert.Equal(stored, s.Host.Runtime.Settings.HasKey(key));
        Assert.Equal(stored ? 1 : 0, s.Host.Runtime.Settings.GetInt(key));

        // The item takes presses now: the next tap chooses it instead of asking for another video.
        s.Host.Tap(StudioPlay.Item(category, item));
        Assert.Single(s.Host.AdsRequested, r => r == AdRequest.RewardedVideo);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_item_locked_and_stores_nothing()
    {
        var s = StudioHost.Open();
        s.Ads.RewardedOutcome = false;
        s.OpenCategory("Lipstick_Button");
        var locked = s.Host.Find(StudioPlay.Item("Lipstick", "Green"));

        s.Host.Tap(StudioPlay.Item("Lipstick", "Green") + "/Offer");
        s.Host.Advance(0.3);

        Assert.True(ItemLock.IsLocked(locked));
        Assert.True(locked.GetChild(ItemLock.BadgeChild).ActiveSelf);
        Assert.Equal(1f, locked.GetChild(ItemLock.BadgeChild).LocalScale.X, 3);
        Assert.Empty(s.Host.SoundsNamed(RewardedOffer.UnlockSound));
        Assert.False(s.Host.Runtime.Settings.HasKey(StudioUnlocks.KeyFor("Lipstick_Container", "Green")));
        Assert.Equal("", s.Studio.lips_contain);
    }
}
