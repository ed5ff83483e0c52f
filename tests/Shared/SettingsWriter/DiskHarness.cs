using System.Globalization;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;

namespace BusyFingers.SettingsWriter;

/// <summary>
/// The child on a disk that fills up, and on a folder it may not write: what it says it did, for the tests to judge.
/// </summary>
public static class DiskHarness
{
    /// <summary>What the child said: its saves, whether memory kept every value, what a second start found, its log lines.</summary>
    public sealed record Outcome(int Saved, bool MemoryKept, int Reloaded, IReadOnlyList<string> Log, IReadOnlyDictionary<string, int> Found, string Errors);

    /// <summary>Saves until the disk is full (a file-size limit or a tiny disk of its own), then plays on in memory.</summary>
    public static Outcome Fill(string folder, Confinement confinement)
    {
        using var child = ChildRun.Start(confinement, folder, "fill", folder);
        return Read(child);
    }

    /// <summary>
    /// A previous run saved <paramref name="earlier"/> here; the child, on the folder made read-only, reads them and then
    /// stores and saves new values for hundreds of frames.
    /// </summary>
    public static Outcome ReadOnly(string folder, IReadOnlyDictionary<string, int> earlier)
    {
        var store = new FileSettingsStore(folder, new LogSink());
        foreach (var (key, value) in earlier)
        {
            store.SetInt(key, value);
        }
        store.Flush();
        using var child = ChildRun.Start(Confinement.ReadOnly, folder, ["readonly", folder, .. earlier.Keys]);
        return Read(child);
    }

    private static Outcome Read(ChildRun child)
    {
        if (!child.WaitForExit(120))
        {
            throw new TimeoutException("the settings child did not finish: " + child.Errors);
        }
        var lines = child.Lines;
        var reloaded = lines.FirstOrDefault(l => l.StartsWith("reloaded ", StringComparison.Ordinal))?.Split(' ')[1];
        return new Outcome(
            lines.Count(l => l.StartsWith("saved ", StringComparison.Ordinal)),
            lines.Contains("memory ok"),
            reloaded == null ? -1 : int.Parse(reloaded, CultureInfo.InvariantCulture),
            [.. lines.Where(l => l.StartsWith("log: ", StringComparison.Ordinal)).Select(l => l[5..])],
            lines.Where(l => l.StartsWith("found ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToDictionary(p => p[1], p => int.Parse(p[2], CultureInfo.InvariantCulture)),
            $"exit {child.ExitCode}: {child.Errors}");
    }
}
