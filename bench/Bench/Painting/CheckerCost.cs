using System.Diagnostics;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Painting;

namespace BusyFingers.Bench.Painting;

/// <summary>
/// The coverage checker's cost per sample along a long stroke: its first 1,000 samples against its last 1,000 (the cost
/// must stay flat as the stroke goes on), for pictures of more and more check points (it must grow less than they
/// do), with the plain scan of every point beside it for comparison.
/// </summary>
internal static class CheckerCost
{
    public const int Samples = 20_000;
    private const float Step = 0.24f;
    private const float Reach = 0.18f;

    /// <summary>Check points on a grid over a 5.2 x 4.5 unit picture, about <paramref name="count"/> of them.</summary>
    public static List<Vector2> Points(int count)
    {
        var spacing = MathF.Sqrt(5.2f * 4.5f / count);
        var points = new List<Vector2>(count + 1000);
        for (var y = -2.25f; y < 2.25f; y += spacing)
        {
            for (var x = -2.6f; x < 2.6f; x += spacing)
            {
                points.Add(new Vector2(x, y));
            }
        }
        return points;
    }

    /// <summary>A long wandering stroke over the picture, one footprint between samples.</summary>
    public static Vector2[] Stroke()
    {
        var path = new Vector2[Samples + 1];
        var random = new Random(11);
        var p = Vector2.Zero;
        var heading = 0f;
        for (var i = 0; i <= Samples; i++)
        {
            path[i] = p;
            heading += (float)(random.NextDouble() - 0.5) * 0.6f;
            var next = p + (new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * Step);
            if (MathF.Abs(next.X) > 2.6f || MathF.Abs(next.Y) > 2.25f)
            {
                heading += MathF.PI * 0.75f;
                next = p;
            }
            p = next;
        }
        return path;
    }

    /// <summary>Nanoseconds per sample over the first and the last 1,000 samples, medians over runs.</summary>
    public static (double FirstNs, double LastNs) Grid(int points, int runs = 9)
    {
        var set = Points(points);
        var stroke = Stroke();
        var first = new List<double>();
        var last = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var grid = new CheckPointGrid(set, Reach);
            first.Add(Time(grid, stroke, 0, 1000));
            Time(grid, stroke, 1000, Samples - 1000);
            last.Add(Time(grid, stroke, Samples - 1000, Samples));
        }
        return (Medians.Of(first), Medians.Of(last));
    }

    /// <summary>The plain scan of every remaining point for every sample, over the first 1,000 samples.</summary>
    public static double PlainScan(int points, int runs = 3)
    {
        var set = Points(points);
        var stroke = Stroke();
        var times = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var open = new List<Vector2>(set);
            var t = Stopwatch.GetTimestamp();
            for (var i = 0; i < 1000; i++)
            {
                var c = stroke[i];
                for (var k = 0; k < open.Count; k++)
                {
                    if (Vector2.Distance(open[k], c) < Reach)
                    {
                        open.RemoveAt(k);
                        k--;
                    }
                }
            }
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds * 1e6 / 1000);
        }
        return Medians.Of(times);
    }

    private static double Time(CheckPointGrid grid, Vector2[] stroke, int from, int to)
    {
        var t = Stopwatch.GetTimestamp();
        for (var i = from; i < to; i++)
        {
            grid.ReachAlong(stroke[i], stroke[i + 1], Step, Reach);
        }
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds * 1e6 / (to - from);
    }
}
