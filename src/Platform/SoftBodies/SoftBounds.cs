using System.Numerics;

namespace BusyFingers.Platform.SoftBodies;

/// <summary>An axis-aligned box in world units that a soft body's points stay inside.</summary>
public readonly record struct SoftBounds(float XMin, float YMin, float XMax, float YMax)
{
    /// <summary>The 9:16 stage, 10 units high, around the origin.</summary>
    public static readonly SoftBounds Stage = new(-2.8125f, -5f, 2.8125f, 5f);

    public Vector2 Min => new(XMin, YMin);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(XMax - XMin, YMax - YMin);
    public Vector2 Centre => (Min + Max) * 0.5f;

    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;
}
