using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// The cross-promotion's keeper: one for the whole run, kept across scene loads, holding the three groups of the
/// promotion list (portrait and landscape pages, icons) once the list reader has filled them. A second one that a
/// scene brings destroys itself.
/// </summary>
public sealed class AdManager : IBehaviour
{
    public const string ObjectName = "AdManager";

    private static AdManager? instance;

    public ChannelName channelName;
    public string AllCommonUrl = "";
    public bool IsPortrait = true;
    public bool IsMenuLoaded;
    public string NextSceneToload = "";
    public bool IconLoaded;

    private IGame? game;
    private ISceneObject? owner;

    public static AdManager? Instance => instance is { owner.IsDestroyed: false } ? instance : null;

    public PromoGroup Portrait { get; } = new("moregames", "mgImgLink", "mgLinkto");
    public PromoGroup Landscape { get; } = new("landscapepromo", "landscImgLink", "landLinkto");
    public PromoGroup Icons { get; } = new("iconpromo", "iconimg", "iconLinkto");

    public List<string?> MgImgList => Portrait.Pictures;
    public List<string> MgImgLinkList => Portrait.Addresses;
    public List<string> MgLinkToList => Portrait.Links;
    public List<string?> LandList => Landscape.Pictures;
    public List<string> LandLinkList => Landscape.Addresses;
    public List<string> LandToList => Landscape.Links;
    public List<string?> Iconlist => Icons.Pictures;
    public List<string> IconLinkList => Icons.Addresses;
    public List<string> IconToList => Icons.Links;

    /// <summary>The group the promotion page shows: portrait or landscape pictures.</summary>
    public PromoGroup PageGroup => IsPortrait ? Portrait : Landscape;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (Instance != null && instance != this)
        {
            game.Scenes.Destroy(owner);
            return;
        }
        instance = this;
        this.owner = owner;
        this.game = game;
        owner.Name = ObjectName;
        game.Scenes.KeepAcrossLoads(owner);
        var channel = (int)channelName;
        if (channel is >= 0 and < PromoAddresses.Channels)
        {
            AllCommonUrl = PromoAddresses.For(channel);
        }
    }

    public bool isWifi_OR_Data_Availble() => game?.Web.NetworkAvailable ?? false;

    public void showBiGPromot() => RunPage(p => p.LoadImg());

    public void showadPromo() => RunPage(p => p.ShowAdInGamea());

    /// <summary>Waits, then loads the scene named <see cref="NextSceneToload"/>.</summary>
    public void LoadNextScene(float delay) => game?.Time.StartSequence(Later(delay, () => game.Scenes.Load(NextSceneToload)));

    public void OpenMenuScene(float waitTime, bool IsFromXml) => game?.Time.StartSequence(Later(waitTime, () =>
    {
        if (IsMenuLoaded)
        {
            return;
        }
        game.Log.Info("-------- CallToOpenMenuScene IsFromXml=" + (IsFromXml ? "True" : "False"));
        IsMenuLoaded = true;
    }));

    /// <summary>Stops game time for one frame, then puts it back as it was.</summary>
    public IEnumerator<Wait> WaitForAd()
    {
        var time = game!.Time;
        var scale = time.TimeScale;
        time.TimeScale = 0f;
        yield return Wait.NextFrame;
        time.TimeScale = scale;
    }

    public void onInterstitialEvent() => game?.Log.Info("OnAdLoaded event received.");

    public void onInterstitialCloseEvent() => game?.Log.Info("OnAdLoaded event received.");

    internal static void Reset() => instance = null;

    private void RunPage(Func<MenuAdPage, IEnumerable<Wait>> sequence)
    {
        if (game != null && MenuAdPage.Instance is { } page && PageGroup.Pictures.Count > 0)
        {
            game.Time.StartSequence(sequence(page).GetEnumerator());
        }
    }

    private static IEnumerator<Wait> Later(float seconds, Action then)
    {
        yield return new Wait(seconds);
        then();
    }
}
