/*
 * Names the ad requests that LocalAds answers through matching methods.
 */
namespace BusyFingers.Platform.Ads;

public enum AdRequest
{
    Initialize,
    Interstitial,
    Banner,
    RemoveAds,
    RewardedVideo,
}
