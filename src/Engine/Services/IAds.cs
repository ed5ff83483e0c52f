namespace BusyFingers.Engine;

/// <summary>The ads service. No request blocks: each returns at once.</summary>
public interface IAds
{
    void Initialize();
    void ShowInterstitial();
    void ShowBanner();

    /// <summary>Remembered across launches: the banner goes at once and no more banners or interstitials show.</summary>
    void RemoveAds();
    bool AdsRemoved { get; }

    /// <summary>Shows a rewarded video; <paramref name="completed"/> gets true only when it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> completed);
}
