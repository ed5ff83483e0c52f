using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Studio;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>The makeup studio or the dress-up on the headless host, opened straight at its build index, played through the pointer.</summary>
internal sealed class StudioHost
{
    private StudioHost(HeadlessHost host, RecordingAds ads)
    {
        Host = host;
        Ads = ads;
    }

    public HeadlessHost Host { get; }

    /// <summary>The ads service: rewarded videos complete on the next frame with its outcome.</summary>
    public RecordingAds Ads { get; }

    public Brand_Makeup_Simple Studio => (Brand_Makeup_Simple)Host.Runtime.Script!;

    public Brand_Dressup_Simple Dressup => (Brand_Dressup_Simple)Host.Runtime.Script!;

    public static StudioHost Open(int buildIndex = BuildIndex.Makeup, ISettingsStore? settings = null)
    {
        RecordingAds? ads = null;
        var host = GameHost.Start(settings, ads: s => ads = new RecordingAds(s));
        host.Boot(buildIndex);
        host.Advance(0.3);
        return new StudioHost(host, ads!);
    }

    /// <summary>Opens a studio category and lets its list glide to its end, so the last items are in view.</summary>
    public void OpenCategory(string button)
    {
        Host.Tap(button);
        Host.Advance(2.1);
    }

    public void Choose(string category, string item) => Host.Tap(StudioPlay.Item(category, item));

    /// <summary>Takes a tool up at its centre: from then on its tip is this far from the finger.</summary>
    public void TakeTool(string tool) => Host.PressOn(tool);

    /// <summary>Moves the finger so the tool's tip lands on <paramref name="point"/>, in one frame.</summary>
    public void TipTo(Vector2 point, Vector2 tip) => Host.DragTo(point - tip, 1);
}
