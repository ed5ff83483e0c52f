using BusyFingers.Platform.Overlays;
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Ads;

/// <summary>
/// The ads service of this build: our own cards, drawn on the overlay layer. An interstitial promotes one
/// of our activities; after a short moment the big close button shows and a tap anywhere on the card
/// closes it, so nothing on it is a control that does nothing. None shows in the first
/// <see cref="InterstitialGap"/> seconds after the game starts, and then at most one every
/// <see cref="InterstitialGap"/> seconds. The banner sits at the top until ads are removed. A rewarded
/// "video" fills its bar over <see cref="RewardedLength"/> seconds and reports true only when it ran to the
/// end; closing it early reports false. Removal is remembered under the service's own key.
/// </summary>
public sealed class LocalAds(ISettings settings) : IAds, IOverlay
{
    public const string RemovedKey = "ads.removed";
    public const double InterstitialGap = 180.0;
    public const double CloseDelay = 1.5;
    public const double RewardedLength = 5.0;

    private static readonly Vector2 CardCenter = new(0f, -0.2f);
    /// <summary>Where the card's close button sits (stage units), for tests that play the child.</summary>
    public static readonly Vector2 CloseButton = new(2.05f, 3.45f);
    private const float CloseRadius = 0.65f;

    private readonly List<OverlayItem> items = [];
    private readonly List<(Action<bool> Callback, bool Completed)> due = [];
    private Action<bool>? rewardCallback;
    private bool initialized;
    private bool bannerWanted;
    private double now;
    private double cardOpenedAt;
    private double nextInterstitialAt;

    public AdCard Card { get; private set; }
    public bool AdsRemoved => settings.GetInt(RemovedKey) == 1;
    public bool BannerVisible => bannerWanted && !AdsRemoved;
    public bool CloseAvailable => Card == AdCard.Rewarded || (Card == AdCard.Interstitial && now - cardOpenedAt >= CloseDelay);

    /// <summary>0 to 1: how much of the rewarded video has played.</summary>
    public float RewardedProgress => Card == AdCard.Rewarded ? (float)Math.Clamp((now - cardOpenedAt) / RewardedLength, 0, 1) : 0f;

    public IReadOnlyList<OverlayItem> Items => items;
    public bool TakesPointer => Card != AdCard.None;

    public void Initialize()
    {
        initialized = true;
        nextInterstitialAt = now + InterstitialGap;
    }

    public void ShowInterstitial()
    {
        if (!initialized || AdsRemoved || Card != AdCard.None || now < nextInterstitialAt)
        {
            return; // no advert ready: nothing shows and the game goes on
        }
        Open(AdCard.Interstitial);
    }

    /// <summary>Forgets the banner asked for, as a new start of the game would; for hosts that run many games in one window.</summary>
    public void ForgetBanner()
    {
        bannerWanted = false;
        Layout();
    }

    public void ShowBanner()
    {
        bannerWanted = true;
        Layout();
    }

    public void RemoveAds()
    {
        settings.SetInt(RemovedKey, 1);
        if (Card == AdCard.Interstitial)
        {
            Card = AdCard.None;
        }
        Layout();
    }

    public void ShowRewardedVideo(Action<bool> completed)
    {
        if (!initialized || Card != AdCard.None)
        {
            due.Add((completed, false));
            return;
        }
        rewardCallback = completed;
        Open(AdCard.Rewarded);
    }

    public void Press(Vector2 stagePoint)
    {
        if (!CloseAvailable)
        {
            return;
        }
        // The rewarded card closes only by its button (closing early forfeits the reward); the interstitial
        // closes with a tap anywhere once its button shows.
        if (Card == AdCard.Interstitial || Vector2.Distance(stagePoint, CloseButton) <= CloseRadius)
        {
            Close(completed: false);
        }
    }

    public void Update(double time)
    {
        now = time;
        if (Card == AdCard.Rewarded && now - cardOpenedAt >= RewardedLength)
        {
            Close(completed: true);
        }
        if (due.Count > 0)
        {
            var ready = due.ToArray();
            due.Clear();
            foreach (var (callback, completed) in ready)
            {
                callback(completed);
            }
        }
        Layout();
    }

    private void Open(AdCard card)
    {
        Card = card;
        cardOpenedAt = now;
        Layout();
    }

    private void Close(bool completed)
    {
        if (Card == AdCard.Rewarded && rewardCallback != null)
        {
            due.Add((rewardCallback, completed));
            rewardCallback = null;
        }
        if (Card == AdCard.Interstitial)
        {
            nextInterstitialAt = now + InterstitialGap;
        }
        Card = AdCard.None;
        Layout();
    }

    /// <summary>Rebuilds what the overlay shows; the list is reused so a quiet frame allocates nothing.</summary>
    private void Layout()
    {
        items.Clear();
        if (BannerVisible)
        {
            items.Add(new OverlayItem("ads/banner", new Vector2(0f, 4.55f), Vector2.One, Rgba.White));
        }
        if (Card == AdCard.None)
        {
            return;
        }
        items.Add(new OverlayItem(null, Vector2.Zero, new Vector2(5.63f, 10f), new Rgba(0.36f, 0.23f, 0.16f, 0.55f)));
        var pop = (float)Math.Min(1.0, (now - cardOpenedAt) / 0.2);
        var scale = 0.85f + 0.15f * pop;
        if (Card == AdCard.Interstitial)
        {
            items.Add(new OverlayItem("ads/interstitial_card", CardCenter, new Vector2(scale), Rgba.White));
        }
        else
        {
            items.Add(new OverlayItem("ads/rewarded_card", CardCenter, new Vector2(scale), Rgba.White));
            items.Add(new OverlayItem("ads/progress_track", new Vector2(0f, -2.6f), Vector2.One, Rgba.White));
            var fill = RewardedProgress;
            if (fill > 0f)
            {
                // The fill grows from the left end of the track.
                items.Add(new OverlayItem("ads/progress_fill", new Vector2(-2f + 2f * fill, -2.6f), new Vector2(fill, 1f), Rgba.White));
            }
        }
        if (CloseAvailable)
        {
            items.Add(new OverlayItem("ui/close_button", CloseButton, new Vector2(1.15f), Rgba.White));
        }
    }
}
