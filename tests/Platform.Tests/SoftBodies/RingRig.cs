using System.Numerics;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Platform.Tests.SoftBodies;

/// <summary>A slime-sized ring on a table in the stage, stepped at the game's fixed step, and what to measure on it.</summary>
internal static class RingRig
{
    public const float Step = 1f / 50f;
    public const float Frame = 1f / 60f;
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>The stage with a table top at y = -2.5.</summary>
    public static readonly SoftBounds Table = new(-2.8125f, -2.5f, 2.8125f, 5f);

    public static SoftRing Slime(SoftBodySettings? settings = null, Vector2? at = null) =>
        new(settings ?? new SoftBodySettings { Bounds = Table }, at ?? new Vector2(0f, -1.6f), Vector2.One, (settings?.Bounds) ?? Table);

    /// <summary>A ring left to settle on the table first.</summary>
    public static SoftRing Settled(SoftBodySettings? settings = null)
    {
        var ring = Slime(settings);
        Run(ring, 4f);
        return ring;
    }

    public static void Run(SoftRing ring, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            ring.Step(Step, Gravity);
        }
    }

    public static float Height(ReadOnlySpan<Vector2> ring) => Extent(ring).Y;

    public static float Width(ReadOnlySpan<Vector2> ring) => Extent(ring).X;

    public static Vector2 Extent(ReadOnlySpan<Vector2> ring)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in ring)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return max - min;
    }

    public static float FastestPoint(SoftRing ring)
    {
        var fastest = 0f;
        foreach (var v in ring.Velocities)
        {
            fastest = MathF.Max(fastest, v.Length());
        }
        return fastest;
    }

    public static Vector2 Top(SoftRing ring)
    {
        var top = ring.Positions[0];
        foreach (var p in ring.Positions)
        {
            top = p.Y > top.Y ? p : top;
        }
        return top;
    }

    /// <summary>The faults of the promises a ring keeps at every step, or null when it keeps them all.</summary>
    public static string? Broken(SoftRing ring)
    {
        var points = ring.Positions;
        if (!RingMath.AllFinite(points) || !RingMath.AllFinite(ring.Velocities))
        {
            return "a point is not a finite number";
        }
        if (!RingMath.IsStarAbout(points, RingMath.Mean(points), 0f))
        {
            return "the ring folded over itself";
        }
        var share = ring.Area / ring.RestArea;
        if (share < 0.5f || share > 1.5f)
        {
            return $"its area is {share:0.00} of its rest area";
        }
        foreach (var p in points)
        {
            if (!ring.Bounds.Contains(p))
            {
                return $"a point left its box at {p}";
            }
        }
        return null;
    }
}
