using System.Diagnostics;
using System.Globalization;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Frame times and allocations of a window loop, measured between successive updates (so each sample holds one
/// update, one draw and one present), after a warm-up. Allocations are those of the game thread.
/// </summary>
public sealed class FrameStats(int warmup, int measured)
{
    private readonly double[] millis = new double[measured];
    private long lastTicks;
    private long allocatedAtStart;
    private int frame;

    public bool Done => frame >= warmup + measured;

    /// <summary>Call once per frame, from the update.</summary>
    public void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var index = frame - warmup;
        if (index == 0)
        {
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (index > 0 && index <= measured)
        {
            millis[index - 1] = Stopwatch.GetElapsedTime(lastTicks, now).TotalMilliseconds;
        }
        if (index == measured)
        {
            BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)measured;
        }
        lastTicks = now;
        frame++;
    }

    public double BytesPerFrame { get; private set; }

    public double MedianMillis
    {
        get
        {
            var sorted = millis.Order().ToArray();
            return sorted[sorted.Length / 2];
        }
    }

    /// <summary>The line a child process prints for the parent to read.</summary>
    public string ResultLine(string extra = "") =>
        string.Create(CultureInfo.InvariantCulture, $"RESULT median_ms={MedianMillis:F3} bytes_per_frame={BytesPerFrame:F1}{extra}");
}
