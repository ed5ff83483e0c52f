using System.Globalization;
using BusyFingers.Reliability.Fuzzing;

namespace BusyFingers.Bench.Reliability;

/// <summary>
/// `bench fuzz [--seed S] [--inputs N] [--only scenes|particles|sounds|levels|promo|settings]`: every reader of the game's files fed N damaged copies of each of its
/// real files (2000 by default) from seed S; prints each reader's figures (refused, taken, escaped, the slowest input)
/// and exits 1 when anything but a reader's own error escaped, an input hung or one took over a second.
/// </summary>
public static class FuzzBench
{
    public static int Run(string[] args)
    {
        var seed = int.Parse(Option(args, "--seed") ?? "1", CultureInfo.InvariantCulture);
        var inputs = int.Parse(Option(args, "--inputs") ?? "2000", CultureInfo.InvariantCulture);
        var only = Option(args, "--only");
        var failed = false;
        foreach (var (name, make) in FuzzTargets.All)
        {
            if (only != null && name != only)
            {
                continue;
            }
            var target = make();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var result = FuzzRun.Run(target, seed, inputs);
            Console.WriteLine($"{result} [{clock.Elapsed.TotalSeconds:0.0} s]");
            foreach (var line in result.Escaped.Take(20))
            {
                Console.WriteLine("  escaped: " + line);
            }
            failed |= result.Escaped.Count > 0 || result.Hung != null || result.SlowestMilliseconds > 1000;
        }
        return failed ? 1 : 0;
    }

    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
