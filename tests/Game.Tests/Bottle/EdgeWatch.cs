using BusyFingers.Platform.Hosting;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Stage;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>
/// Runs a headless level frame by frame and fails on the first frame where the stage edge cuts a sprite that no
/// ending tween is moving, as the play-throughs check it.
/// </summary>
internal sealed class EdgeWatch
{
    private static readonly StageEdges Edges = new(SpriteFrames.Content);

    private readonly HeadlessHost host;
    private readonly PlayTimeline timeline;

    public EdgeWatch(HeadlessHost host)
    {
        this.host = host;
        timeline = PlayTimeline.Attach(host.Runtime);
    }

    public void AdvanceTo(double time)
    {
        while (time - host.Now > 1e-9)
        {
            host.Frame(Math.Min(host.FrameSeconds, time - host.Now));
            Check();
        }
    }

    public bool AdvanceUntil(Func<bool> condition, double maxSeconds)
    {
        var end = host.Now + maxSeconds;
        while (!condition())
        {
            if (host.Now >= end)
            {
                return false;
            }
            host.Frame(host.FrameSeconds);
            Check();
        }
        return true;
    }

    public void Check()
    {
        var faults = Edges.Find(host.Runtime.World, host.Runtime.Camera, timeline.MovedByTweens());
        Assert.True(faults.Count == 0, $"level {host.CurrentName} at {host.Now:0.000} s: " + string.Join("; ", faults));
    }
}
