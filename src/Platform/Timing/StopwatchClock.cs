/*
 * Counts seconds from its own construction, unaffected by changes to the system clock.
 */
using System.Diagnostics;

namespace BusyFingers.Platform.Timing;

public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
