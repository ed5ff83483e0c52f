/*
 * Picks order statistics from a sorted copy, with NaN for no values; an even count gives the upper
 * middle.
 */
namespace BusyFingers.Bench.Painting;

internal static class Medians
{
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        // 1200 values at 0.95 give index 1140; Min keeps p = 1 in range.
        return sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
