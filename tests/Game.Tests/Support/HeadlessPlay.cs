using BusyFingers.Platform.Ads;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Running;

namespace BusyFingers.Game.Tests.Support;

/// <summary>Plays a play-through on a fresh headless game run and hands back what the scenes did.</summary>
public static class HeadlessPlay
{
    /// <summary>The first run's timeline; a play-through that restarts the game records each later run on its own.</summary>
    public static PlayTimeline Run(PlayScript play) => RunAll(play)[0];

    /// <summary>Every run's timeline, the first run first.</summary>
    public static IReadOnlyList<PlayTimeline> RunAll(PlayScript play)
    {
        var player = new HeadlessPlayer(settings => play.AdvertCards ? GameHost.Start(settings, ads: WithCards) : GameHost.Start(settings));
        PlayRunner.Run(play, player, step => player.Timeline.StepTaken(step));
        return player.Runs;
    }

    public static PlayTimeline Run<TPlay>() where TPlay : PlayScript, new() => Run(new TPlay());

    /// <summary>The local ads service with adverts removed: rewarded cards show, interstitials never.</summary>
    private static LocalAds WithCards(Engine.ISettings settings)
    {
        settings.SetInt(LocalAds.RemovedKey, 1);
        return new LocalAds(settings);
    }
}
