/*
 * Tells LocalAds which card is open; None ignores the pointer.
 */
namespace BusyFingers.Platform.Ads;

public enum AdCard
{
    None,
    Interstitial,
    Rewarded,
}
