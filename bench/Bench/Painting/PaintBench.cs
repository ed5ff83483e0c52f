using System.Globalization;

namespace BusyFingers.Bench.Painting;

/// <summary>
/// The painting benchmarks: the kit's fast stroke, the coverage checker along a long stroke and against the number of
/// check points, and (with a display, e.g. under xvfb-run) the stroke with its texture upload and whole painting frames.
/// <code>dotnet run -c Release --project bench/Bench -- painting [runs]</code>
/// </summary>
public static class PaintBench
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 5;
        foreach (var scale in new[] { 1f, 2f })
        {
            var results = Enumerable.Range(0, runs).Select(_ => StrokeCost.Measure(scale)).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kit, fast full-width stroke at brush scale {scale}: median {Medians.Of(results.Select(r => r.MedianMs)):F3} ms a frame, 95th percentile {Medians.Of(results.Select(r => r.P95Ms)):F3} ms, {Medians.Of(results.Select(r => r.BytesPerFrame)):F1} bytes allocated a frame"));
        }
        double? baseline = null;
        foreach (var points in new[] { 2_000, 20_000, 200_000 })
        {
            var (first, last) = CheckerCost.Grid(points);
            baseline ??= first;
            var scan = points <= 20_000 ? $", plain scan {CheckerCost.PlainScan(points):F0} ns" : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"checker, {CheckerCost.Points(points).Count} check points: first 1,000 samples {first:F0} ns a sample, last 1,000 {last:F0} ns, ratio {last / first:F2} (goal at most 1.2); against 2,000 points x{first / baseline:F2}{scan}"));
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            WindowCost.Run(runs);
        }
        else
        {
            Console.WriteLine("no display: the window measurements are left out (run under xvfb-run)");
        }
        return 0;
    }
}
