using System.Globalization;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// Holds every sample under a ceiling by turning the gain down smoothly around the peaks that pass it, never
/// by clipping them: the gain each sample needs is spread as a minimum over a short window each side and then
/// averaged over the same window, so it dips in ramps of a few tens of milliseconds and, because every average
/// over a window holding a sample counts that sample's own need, no sample comes out above the ceiling. A loop
/// is treated as a ring, so its seam stays seamless.
/// </summary>
internal static class PeakLimiter
{
    /// <summary>How far each side of a peak the gain starts to dip.</summary>
    public const double ReachSeconds = 0.005;

    internal static string Signature { get; } = string.Create(CultureInfo.InvariantCulture, $"limiter:{ReachSeconds}");

    public static void Apply(float[] samples, double ceiling, bool ring)
    {
        var n = samples.Length;
        var reach = Math.Min(SoundSynth.SampleCount(ReachSeconds), n);
        // a hair under the ceiling, so rounding in the averages cannot lift a sample over it
        var limit = ceiling * 0.9995;
        var need = new double[n + (4 * reach)];
        for (var i = 0; i < need.Length; i++)
        {
            var at = i - (2 * reach);
            var x = ring ? samples[((at % n) + n) % n] : at >= 0 && at < n ? samples[at] : 0f;
            var size = Math.Abs((double)x);
            need[i] = size > limit ? limit / size : 1.0;
        }
        var least = SlidingMinimum(need, reach);
        var prefix = new double[least.Length + 1];
        for (var i = 0; i < least.Length; i++)
        {
            prefix[i + 1] = prefix[i] + least[i];
        }
        var width = (2 * reach) + 1;
        for (var i = 0; i < n; i++)
        {
            var centre = i + (2 * reach);
            var gain = (prefix[centre + reach + 1] - prefix[centre - reach]) / width;
            samples[i] = (float)(samples[i] * gain);
        }
    }

    /// <summary>The minimum of each window of <paramref name="reach"/> each side (edges clamped), in one pass.</summary>
    private static double[] SlidingMinimum(double[] values, int reach)
    {
        var result = new double[values.Length];
        // indices whose values rise from front to back: the front is the window's minimum
        var queue = new int[values.Length];
        int front = 0, back = 0, next = 0;
        for (var i = 0; i < values.Length; i++)
        {
            for (var last = Math.Min(values.Length - 1, i + reach); next <= last; next++)
            {
                while (back > front && values[queue[back - 1]] >= values[next])
                {
                    back--;
                }
                queue[back++] = next;
            }
            while (queue[front] < i - reach)
            {
                front++;
            }
            result[i] = values[queue[front]];
        }
        return result;
    }
}
