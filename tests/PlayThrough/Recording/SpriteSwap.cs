/*
 * Keeps one picture change for the timeline, printing a missing picture on either side as "none".
 */
namespace BusyFingers.PlayThrough.Recording;

/// <summary>An object's sprite renderer changed picture.</summary>
public sealed record SpriteSwap(double Time, string Object, string? From, string? To) : PlayEvent(Time, Object)
{
    public override string ToString() => $"{Time:0.000} sprite {Object}: {From ?? "none"} -> {To ?? "none"}";
}
