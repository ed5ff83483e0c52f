using System.Diagnostics;
using System.Globalization;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;

namespace BusyFingers.SettingsWriter;

/// <summary>
/// Kills a writing child with SIGKILL at random moments, again and again over one folder, and after every kill loads
/// the folder as the next start would: the load must not throw, no file may be unusable, and every key must hold at
/// least the value the child last said it saved for it (and nothing it had not yet begun to write).
/// </summary>
public static class KillHarness
{
    public static KillReport Run(string folder, int rounds, int seed, Action<string>? progress = null)
    {
        var report = new KillReport();
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        long next = 0;
        var expected = new long[Child.Keys];
        Array.Fill(expected, -1L);
        for (var round = 0; round < rounds; round++)
        {
            long acked = -1;
            using var saved = new SemaphoreSlim(0);
            using (var child = ChildRun.Start(Confinement.None, folder, "write", folder, next.ToString(CultureInfo.InvariantCulture)))
            {
                child.Line = line =>
                {
                    if (line.StartsWith("saved ", StringComparison.Ordinal))
                    {
                        Volatile.Write(ref acked, long.Parse(line.AsSpan(6), CultureInfo.InvariantCulture));
                        saved.Release();
                    }
                };
                // One kill in eight comes before the first save, while the child starts and loads; the rest at a random
                // moment of its writing.
                if (random.Next(8) == 0)
                {
                    Thread.Sleep(random.Next(20, 150));
                }
                else if (saved.Wait(TimeSpan.FromSeconds(60)))
                {
                    Thread.Sleep(random.Next(0, 120));
                }
                else
                {
                    report.Faults.Add($"round {round}: the writer never saved: {child.Errors}");
                    break;
                }
                child.Kill();
            }
            var last = Volatile.Read(ref acked);
            report.Rounds++;
            report.KilledBeforeAnySave += last < next ? 1 : 0;
            report.Saves += Math.Max(0, last - next + 1);
            // This round wrote and saved every value from its first to the last it acknowledged.
            for (var i = Math.Max(next, last - Child.Keys + 1); i <= last; i++)
            {
                expected[i % Child.Keys] = i;
            }
            // A batch is at most four values: whatever the kill interrupted lies at or below this.
            Check(folder, round, expected, Math.Max(last, next - 1) + 4, report);
            next = Math.Max(next, last + 1) + 4;
            progress?.Invoke($"round {round}: saved up to {last}");
        }
        report.WallSeconds = clock.Elapsed.TotalSeconds;
        return report;
    }

    private static void Check(string folder, int round, long[] expected, long written, KillReport report)
    {
        var log = new LogSink();
        var files = string.Join(", ", Directory.GetFiles(folder).Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length}"));
        FileSettingsStore store;
        try
        {
            store = new FileSettingsStore(folder, log);
        }
        catch (Exception e)
        {
            report.Faults.Add($"round {round}: the load threw {e.GetType().Name}: {e.Message}");
            return;
        }
        report.BackupLoads += log.Lines.Count(l => l.Contains("loaded the backup", StringComparison.Ordinal));
        report.StrayTemps += log.Lines.Count(l => l.Contains("interrupted write", StringComparison.Ordinal));
        foreach (var line in log.Lines.Where(l => l.Contains("unusable", StringComparison.Ordinal) || l.Contains("cannot", StringComparison.Ordinal)))
        {
            report.Faults.Add($"round {round}: {line}");
        }
        for (var key = 0; key < Child.Keys; key++)
        {
            var value = store.HasKey(Child.KeyOf(key)) ? store.GetInt(Child.KeyOf(key)) : -1;
            if (value < expected[key])
            {
                report.Faults.Add($"round {round}: {Child.KeyOf(key)} holds {value}, but {expected[key]} was saved (found {files}; {string.Join(" | ", log.Lines)})");
            }
            if (value > written)
            {
                report.Faults.Add($"round {round}: {Child.KeyOf(key)} holds {value}, which was never written (at most {written})");
            }
        }
    }
}
