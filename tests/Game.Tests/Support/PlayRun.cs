using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Running;

namespace BusyFingers.Game.Tests.Support;

/// <summary>One headless run of a play-through shared by a table test's cases: what the scenes did.</summary>
public sealed class PlayRun<TPlay> where TPlay : PlayScript, new()
{
    public PlayTimeline Timeline { get; } = HeadlessPlay.Run<TPlay>();
}
