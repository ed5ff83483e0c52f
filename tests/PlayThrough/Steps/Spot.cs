using System.Globalization;
using System.Numerics;
using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>Where the finger goes: onto a named object (the centre of its touch area) or to a world point.</summary>
public readonly record struct Spot(string? Object, Vector2 Point)
{
    public static implicit operator Spot(string obj) => new(obj, default);

    public static implicit operator Spot(Vector2 point) => new(null, point);

    public Vector2 WorldPoint(StepContext c) => Object is { } name ? c.Player.Read(rt => Finger.TouchPoint(rt, name)) : Point;

    /// <summary>Where the finger goes in window pixels: an object's touch point (on a canvas, through the stage), or the world point.</summary>
    public Vector2 ScreenPoint(StepContext c) => Object is { } name ? c.Player.Read(rt => Finger.ScreenPoint(rt, name)) : c.Finger.ToScreen(Point);

    public override string ToString() => Object ?? Show(Point);

    public static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.###}, {p.Y:0.###})");
}
