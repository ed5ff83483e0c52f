/*
 * Plays seeded episodes in sequence, passing the same report to each, and times the whole run with
 * one stopwatch.
 */
using System.Diagnostics;

namespace BusyFingers.Reliability.Monkey;

/// <summary>Plays episodes one after another into one report; the first fault ends the run.</summary>
public static class MonkeyRun
{
    public static MonkeyReport Play(IEnumerable<(ulong Seed, double Seconds)> episodes, Action<string>? progress = null, Action<string>? trace = null)
    {
        var report = new MonkeyReport();
        var clock = Stopwatch.StartNew();
        try
        {
            foreach (var (seed, seconds) in episodes)
            {
                // The clock runs on between episodes, so each one's time is a difference: 12.5 s
                // before and 20.0 s after prints 7.5 s.
                var before = clock.Elapsed.TotalSeconds;
                MonkeyEpisode.Play(seed, seconds, report, trace);
                progress?.Invoke($"episode {seed} from {MonkeyGame.Catalogue()[MonkeyEpisode.StartOf(seed)]!.Name}: {clock.Elapsed.TotalSeconds - before:0.0} s");
            }
        }
        finally
        {
            // Set even when an episode throws; the exception then passes on and no report is
            // returned.
            report.WallSeconds = clock.Elapsed.TotalSeconds;
        }
        return report;
    }
}
