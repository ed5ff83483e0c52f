using System.Diagnostics;
using System.Globalization;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// CPU time the whole process (every thread: game, art and sound workers, the software rasterizer's) spends per second
/// of wall time, over a window that starts once the loop has settled.
/// </summary>
public sealed class CpuMeter(double settleSeconds, double measureSeconds)
{
    private readonly Stopwatch wall = new();
    private TimeSpan cpuAtStart;
    private long framesAtStart;
    private long drawnAtStart;

    public bool Started => wall.IsRunning;

    /// <summary>Call once a frame once the loop is ready to be measured; true when the window is over.</summary>
    public bool Tick(Stopwatch sinceReady, long frames, long drawn = 0)
    {
        if (!wall.IsRunning)
        {
            if (sinceReady.Elapsed.TotalSeconds < settleSeconds)
            {
                return false;
            }
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            framesAtStart = frames;
            drawnAtStart = drawn;
            wall.Start();
            return false;
        }
        if (wall.Elapsed.TotalSeconds < measureSeconds)
        {
            return false;
        }
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart;
        CpuPerSecond = cpu.TotalSeconds / wall.Elapsed.TotalSeconds;
        FramesPerSecond = (frames - framesAtStart) / wall.Elapsed.TotalSeconds;
        DrawnPerSecond = (drawn - drawnAtStart) / wall.Elapsed.TotalSeconds;
        return true;
    }

    public double CpuPerSecond { get; private set; }
    public double FramesPerSecond { get; private set; }

    /// <summary>Frames actually drawn and presented per second (a frame that changes nothing is not).</summary>
    public double DrawnPerSecond { get; private set; }

    public string ResultLine(string extra = "") =>
        string.Create(CultureInfo.InvariantCulture, $"RESULT cpu_per_s={CpuPerSecond:F4} fps={FramesPerSecond:F1}{extra}");
}
