using System.Diagnostics;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// The steps of one start, kept as they are reached (a clock read each, nothing printed, so timing them does not slow
/// them) and printed at the end as "MARK step ms" in milliseconds since the process started.
/// </summary>
public sealed class StartupMarks
{
    private readonly List<(string Step, long At)> marks = [];

    public void Mark(string step) => marks.Add((step, Stopwatch.GetTimestamp()));

    public void Print()
    {
        using var self = Process.GetCurrentProcess();
        var now = Stopwatch.GetTimestamp();
        var sinceStart = (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
        foreach (var (step, at) in marks)
        {
            Console.WriteLine($"MARK {step} {sinceStart - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds:F1}");
        }
    }
}
