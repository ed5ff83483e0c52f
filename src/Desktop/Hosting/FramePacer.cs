using System.Diagnostics;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Keeps the window to one frame per display refresh whether or not vertical sync is honoured: after each frame the
/// game thread sleeps until the next frame is due. Frames are due on a fixed schedule, so a frame that wakes a little
/// late is followed by one that waits a little less; a frame more than one period late starts the schedule again
/// rather than rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> now;
    private readonly Action<TimeSpan> sleep;
    private long due;

    /// <param name="hz">Frames a second.</param>
    /// <param name="now">Stopwatch ticks; the stopwatch when null.</param>
    /// <param name="sleep">Blocks the thread; Thread.Sleep when null.</param>
    public FramePacer(double hz, Func<long>? now = null, Action<TimeSpan>? sleep = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(hz);
        Period = (long)Math.Round(Stopwatch.Frequency / hz);
        this.now = now ?? Stopwatch.GetTimestamp;
        this.sleep = sleep ?? Thread.Sleep;
        due = this.now();
    }

    /// <summary>Stopwatch ticks between frames.</summary>
    public long Period { get; }

    /// <summary>Sleeps until the next frame is due; returns how long it asked to sleep.</summary>
    public TimeSpan WaitForNextFrame()
    {
        var t = now();
        due += Period;
        if (due < t - Period)
        {
            due = t;
        }
        var ahead = due - t;
        if (ahead <= 0)
        {
            return TimeSpan.Zero;
        }
        var span = TimeSpan.FromSeconds(ahead / (double)Stopwatch.Frequency);
        sleep(span);
        return span;
    }
}
