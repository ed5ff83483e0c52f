using System.Numerics;

namespace BusyFingers.Platform.SoftBodies;

/// <summary>Measures of a closed ring of points given counter-clockwise.</summary>
public static class RingMath
{
    /// <summary>The signed area (positive for a counter-clockwise ring), by the shoelace formula.</summary>
    public static float Area(ReadOnlySpan<Vector2> ring)
    {
        var sum = 0f;
        var previous = ring[^1];
        for (var i = 0; i < ring.Length; i++)
        {
            sum += Cross(previous, ring[i]);
            previous = ring[i];
        }
        return sum * 0.5f;
    }

    public static Vector2 Mean(ReadOnlySpan<Vector2> ring)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < ring.Length; i++)
        {
            sum += ring[i];
        }
        return sum / ring.Length;
    }

    /// <summary>
    /// The turn (radians) that best carries the rest offsets onto the ring's offsets from <paramref name="centre"/>:
    /// the rotation of 2D shape matching, in closed form.
    /// </summary>
    public static float FitAngle(ReadOnlySpan<Vector2> ring, Vector2 centre, ReadOnlySpan<Vector2> rest)
    {
        float dot = 0f, cross = 0f;
        for (var i = 0; i < ring.Length; i++)
        {
            var q = ring[i] - centre;
            dot += Vector2.Dot(rest[i], q);
            cross += Cross(rest[i], q);
        }
        return MathF.Atan2(cross, dot);
    }

    /// <summary>
    /// Whether every fan triangle (centre, point i, point i + 1) turns counter-clockwise: the ring is star-shaped
    /// about the centre, so it is a simple, uninverted polygon with the centre inside, and the fan draws it.
    /// </summary>
    public static bool IsStarAbout(ReadOnlySpan<Vector2> ring, Vector2 centre, float minTwiceArea)
    {
        var previous = ring[^1] - centre;
        for (var i = 0; i < ring.Length; i++)
        {
            var q = ring[i] - centre;
            if (!(Cross(previous, q) > minTwiceArea))
            {
                return false; // also false for NaN
            }
            previous = q;
        }
        return true;
    }

    /// <summary>Whether the point lies inside the ring (even-odd rule).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> ring, Vector2 p)
    {
        var inside = false;
        var a = ring[^1];
        for (var i = 0; i < ring.Length; i++)
        {
            var b = ring[i];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
            a = b;
        }
        return inside;
    }

    /// <summary>The index of the ring point nearest to <paramref name="p"/> and its squared distance.</summary>
    public static int Nearest(ReadOnlySpan<Vector2> ring, Vector2 p, out float distanceSquared)
    {
        var best = 0;
        distanceSquared = float.PositiveInfinity;
        for (var i = 0; i < ring.Length; i++)
        {
            var d = Vector2.DistanceSquared(ring[i], p);
            if (d < distanceSquared)
            {
                distanceSquared = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The distance from <paramref name="p"/> to the ring's outline (its edges, not only its points).</summary>
    public static float DistanceToOutline(ReadOnlySpan<Vector2> ring, Vector2 p)
    {
        var best = float.PositiveInfinity;
        var a = ring[^1];
        for (var i = 0; i < ring.Length; i++)
        {
            var b = ring[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + (ab * t)));
            a = b;
        }
        return MathF.Sqrt(best);
    }

    public static bool AllFinite(ReadOnlySpan<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (!float.IsFinite(points[i].X) || !float.IsFinite(points[i].Y))
            {
                return false;
            }
        }
        return true;
    }

    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    public static Vector2 Rotate(Vector2 v, float cos, float sin) => new((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
}
