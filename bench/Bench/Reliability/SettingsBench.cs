/*
 * Runs three checks in turn: kills during writing, two kinds of full disk, then a read-only
 * folder. Each check works in a fresh temporary folder that its finally block deletes, even when
 * the harness throws. Results gather in one failed flag, so a bad result is printed and the later
 * checks still run; the flag becomes the exit code only at the end.
 */
using System.Globalization;
using BusyFingers.SettingsWriter;

namespace BusyFingers.Bench.Reliability;

/// <summary>
/// `bench settings [--rounds N] [--seed S]`: the settings writer killed with SIGKILL N times (500 by default) at random
/// moments over one folder, every acknowledged save checked after each kill; then the full disk (a file-size limit and a
/// tiny disk of its own) and the read-only folder. Exits 1 on any fault.
/// </summary>
public static class SettingsBench
{
    public static int Run(string[] args)
    {
        var rounds = int.Parse(Option(args, "--rounds") ?? "500", CultureInfo.InvariantCulture);
        var seed = int.Parse(Option(args, "--seed") ?? "1", CultureInfo.InvariantCulture);
        var failed = false;
        var folder = Directory.CreateTempSubdirectory("bf-settings-kill-").FullName;
        try
        {
            // Up to 50 rounds the harness gets the console as its callback; above that, as with
            // the default 500, it gets null.
            var report = KillHarness.Run(folder, rounds, seed, rounds <= 50 ? Console.WriteLine : null);
            Console.WriteLine("kills: " + report);
            foreach (var fault in report.Faults.Take(20))
            {
                Console.WriteLine("  " + fault);
            }
            failed |= report.Faults.Count > 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        foreach (var disk in new[] { Confinement.FileSizeLimit, Confinement.TinyDisk })
        {
            var full = Directory.CreateTempSubdirectory("bf-settings-full-").FullName;
            try
            {
                var outcome = DiskHarness.Fill(full, disk);
                // At least one save is required because 0 reloaded would equal 0 saved and pass
                // without testing anything. Exactly one log line must appear: none or two both
                // fail.
                var ok = outcome.Saved > 0 && outcome.MemoryKept && outcome.Reloaded == outcome.Saved && outcome.Log.Count == 1;
                Console.WriteLine($"full disk ({disk}): {outcome.Saved} saves before it was full, {outcome.Reloaded} found again, memory {(outcome.MemoryKept ? "kept" : "LOST")}, {outcome.Log.Count} log line(s): {string.Join(" | ", outcome.Log)}");
                failed |= !ok;
            }
            finally
            {
                Directory.Delete(full, recursive: true);
            }
        }
        var readOnly = Directory.CreateTempSubdirectory("bf-settings-ro-").FullName;
        try
        {
            var earlier = new Dictionary<string, int> { ["level"] = 17, ["consent"] = 1 };
            var outcome = DiskHarness.ReadOnly(readOnly, earlier);
            // The count is checked first because All is true for an empty result, so finding
            // nothing would otherwise pass.
            var ok = outcome.Found.Count == 2 && outcome.Found.All(f => earlier[f.Key] == f.Value) && outcome.MemoryKept && outcome.Log.Count == 1;
            Console.WriteLine($"read-only folder: found {string.Join(", ", outcome.Found.Select(f => $"{f.Key}={f.Value}"))}, memory {(outcome.MemoryKept ? "kept" : "LOST")}, {outcome.Log.Count} log line(s): {string.Join(" | ", outcome.Log)}");
            failed |= !ok;
        }
        finally
        {
            Directory.Delete(readOnly, recursive: true);
        }
        return failed ? 1 : 0;
    }

    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        // A name that is absent, or last with no value after it, gives null, so the caller's
        // default applies.
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
