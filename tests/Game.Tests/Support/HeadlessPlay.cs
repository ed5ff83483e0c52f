using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Running;

namespace BusyFingers.Game.Tests.Support;

/// <summary>Plays a play-through on a fresh headless game run and hands back what the scenes did.</summary>
public static class HeadlessPlay
{
    public static PlayTimeline Run(PlayScript play)
    {
        var player = new HeadlessPlayer(settings => GameHost.Start(settings));
        PlayRunner.Run(play, player, step => player.Timeline.StepTaken(step));
        return player.Timeline;
    }

    public static PlayTimeline Run<TPlay>() where TPlay : PlayScript, new() => Run(new TPlay());
}
