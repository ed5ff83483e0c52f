using System.Diagnostics;
using BusyFingers.Desktop.Hosting;

namespace BusyFingers.Desktop.Tests.Hosting;

/// <summary>The pacer on a hand-driven clock: frames come on a fixed schedule, whatever each frame's own length.</summary>
public sealed class FramePacerTests
{
    // Sleeps are asked for as TimeSpans, whose ticks are coarser than the stopwatch's.
    private static readonly long Slack = (Stopwatch.Frequency / TimeSpan.TicksPerSecond) + 1;

    private long now;

    private FramePacer Pacer(double hz) => new(hz, () => now, span => now += (long)(span.TotalSeconds * Stopwatch.Frequency));

    [Theory]
    [InlineData(60, 0.002)] // a quick frame sleeps most of the period
    [InlineData(60, 0.015)] // a slow one sleeps what is left
    [InlineData(144, 0.001)]
    public void Frames_start_one_period_apart_whatever_their_own_length(double hz, double work)
    {
        var pacer = Pacer(hz);
        var starts = new List<long>();
        for (var i = 0; i < 10; i++)
        {
            starts.Add(now);
            now += (long)(work * Stopwatch.Frequency);
            pacer.WaitForNextFrame();
        }
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.InRange(g, pacer.Period - Slack, pacer.Period + Slack));
    }

    [Fact]
    public void A_slightly_late_frame_is_made_up_by_a_shorter_wait_and_a_long_stall_restarts_the_schedule()
    {
        var pacer = Pacer(50); // 20 ms
        var period = pacer.Period;
        now += period / 4; // this frame took 5 ms
        pacer.WaitForNextFrame();
        Assert.InRange(now, period - Slack, period + Slack);

        now += period + (period / 4); // 25 ms: 5 ms late
        Assert.Equal(TimeSpan.Zero, pacer.WaitForNextFrame());
        now += period / 4;
        pacer.WaitForNextFrame();
        Assert.InRange(now, (3 * period) - Slack, (3 * period) + Slack); // back on schedule

        now += 10 * period; // a long stall
        var start = now;
        Assert.Equal(TimeSpan.Zero, pacer.WaitForNextFrame());
        pacer.WaitForNextFrame();
        Assert.InRange(now, start + period - Slack, start + period + Slack); // a fresh schedule, not nine frames rushed through
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(-5, 60)]
    [InlineData(59, 59)]
    [InlineData(144, 144)]
    [InlineData(100_000, 60)]
    public void An_unknown_or_unbelievable_refresh_rate_paces_at_60(int reported, int paced) =>
        Assert.Equal(paced, DisplayRefresh.Sane(reported));
}
