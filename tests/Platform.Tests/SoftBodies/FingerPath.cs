using System.Numerics;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Platform.Tests.SoftBodies;

/// <summary>
/// One touch of a finger: it goes down somewhere, moves through waypoints at a speed (anywhere, off the stage
/// too), holds a while, lets go, and the finger then stays away a while.
/// </summary>
internal sealed record Gesture(Vector2 Press, Vector2[] Waypoints, float Speed, float Hold, float Pause)
{
    public override string ToString() =>
        $"press {Press}, through {string.Join(" ", Waypoints.Select(w => w.ToString()))} at {Speed:0.#}/s, hold {Hold:0.##}, pause {Pause:0.##}";
}

/// <summary>Plays gestures on a ring as the game does: 60 frames a second, the ring stepped at 50 a second from an accumulator.</summary>
internal sealed class FingerPlayer(SoftRing ring, Func<SoftRing, string?> check)
{
    private float accumulator;

    public string? Fault { get; private set; }

    public void Play(Gesture g)
    {
        ring.Press(g.Press);
        var at = g.Press;
        foreach (var to in g.Waypoints)
        {
            while (Fault == null && Vector2.Distance(at, to) > 1e-4f)
            {
                var d = to - at;
                var stride = g.Speed * RingRig.Frame;
                at = d.Length() <= stride ? to : at + (Vector2.Normalize(d) * stride);
                ring.Drag(at, RingRig.Frame);
                Frame();
            }
        }
        for (var t = 0f; t < g.Hold && Fault == null; t += RingRig.Frame)
        {
            ring.Drag(at, RingRig.Frame);
            Frame();
        }
        ring.Release();
        Idle(g.Pause);
    }

    public void Idle(float seconds)
    {
        for (var t = 0f; t < seconds && Fault == null; t += RingRig.Frame)
        {
            Frame();
        }
    }

    private void Frame()
    {
        accumulator += RingRig.Frame;
        while (accumulator >= RingRig.Step && Fault == null)
        {
            accumulator -= RingRig.Step;
            ring.Step(RingRig.Step, RingRig.Gravity);
            Fault = check(ring);
        }
    }
}
