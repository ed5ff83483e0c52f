using System.Globalization;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.PlayThrough.Recording;

/// <summary>A tween that started: what it drives, to where, how long, how, and under which id. Time is when it started (its delay counts from then).</summary>
public sealed record TweenStart(double Time, string Object, TweenKind Kind, Vector3 To, float Duration, Ease Ease, float Delay, string? Id, int Loops)
    : PlayEvent(Time, Object)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Time:0.000} tween {Kind} {Object} to ({To.X:0.###}, {To.Y:0.###}, {To.Z:0.###}) in {Duration:0.###} s {Ease}{(Delay > 0 ? $" after {Delay:0.###} s" : "")}{(Id is null ? "" : $" id {Id}")}{(Loops == 1 ? "" : $" loops {Loops}")}");
}
