using BusyFingers.Platform.Overlays;
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Ads;

/// <summary>
/// An ads service that shows nothing and records every request, for tests and benchmarks. Removal is
/// remembered in stored settings under the service's own key. A rewarded video completes on the next
/// frame with <see cref="RewardedOutcome"/>.
/// </summary>
public sealed class RecordingAds(ISettings settings) : IAds, IOverlay
{
    public const string RemovedKey = "ads.removed";

    private readonly List<AdRequest> requests = [];
    private readonly List<Action<bool>> pendingRewards = [];

    public IReadOnlyList<AdRequest> Requests => requests;
    public bool RewardedOutcome { get; set; } = true;
    public bool AdsRemoved => settings.GetInt(RemovedKey) == 1;

    public void Initialize() => requests.Add(AdRequest.Initialize);
    public void ShowInterstitial() => requests.Add(AdRequest.Interstitial);
    public void ShowBanner() => requests.Add(AdRequest.Banner);

    public void RemoveAds()
    {
        requests.Add(AdRequest.RemoveAds);
        settings.SetInt(RemovedKey, 1);
    }

    public void ShowRewardedVideo(Action<bool> completed)
    {
        requests.Add(AdRequest.RewardedVideo);
        pendingRewards.Add(completed);
    }

    public IReadOnlyList<OverlayItem> Items => [];
    public bool TakesPointer => false;

    public void Press(Vector2 stagePoint)
    {
    }

    /// <summary>Called by the frame loop: finishes the rewarded videos asked for before this frame.</summary>
    public void Update(double now)
    {
        if (pendingRewards.Count == 0)
        {
            return;
        }
        var due = pendingRewards.ToArray();
        pendingRewards.Clear();
        foreach (var callback in due)
        {
            callback(RewardedOutcome);
        }
    }
}
