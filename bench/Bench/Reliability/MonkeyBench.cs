using System.Globalization;
using BusyFingers.Reliability.Monkey;

namespace BusyFingers.Bench.Reliability;

/// <summary>
/// `bench monkey [--seed S] [--minutes M] [--episode-minutes E] [--trace] [--quiet]`: the monkey over the whole game, episodes of E game
/// minutes (3 by default) with seeds S, S+1, ... (consecutive seeds start at consecutive build indices) until M game
/// minutes are played; a run shorter than one episode is one episode of M minutes, which is how a failing seed is
/// replayed. Prints the report, or the fault with its replay command (exit code 1); --trace prints every move.
/// </summary>
public static class MonkeyBench
{
    public static int Run(string[] args)
    {
        var seed = ulong.Parse(Option(args, "--seed") ?? "1", CultureInfo.InvariantCulture);
        var minutes = double.Parse(Option(args, "--minutes") ?? "30", CultureInfo.InvariantCulture);
        var each = Math.Min(minutes, double.Parse(Option(args, "--episode-minutes") ?? "3", CultureInfo.InvariantCulture));
        var episodes = (int)Math.Ceiling(minutes / each - 1e-9);
        var seeds = Enumerable.Range(0, episodes).Select(i => (seed + (ulong)i, each * 60.0));
        try
        {
            var report = MonkeyRun.Play(seeds, args.Contains("--quiet") ? null : Console.WriteLine, args.Contains("--trace") ? Console.WriteLine : null);
            Console.WriteLine(report.Summary());
            var unleft = report.NotLeft(report.Scenes.Keys).ToList();
            Console.WriteLine(unleft.Count == 0 ? "every scene entered was left by some route" : "never left: " + string.Join(", ", unleft));
            return 0;
        }
        catch (MonkeyFault fault)
        {
            Console.WriteLine(fault.Message);
            if (fault.InnerException != null)
            {
                Console.WriteLine(fault.InnerException);
            }
            return 1;
        }
    }

    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
