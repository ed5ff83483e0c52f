using System.Globalization;

namespace BusyFingers.Reliability.Fuzzing;

/// <summary>What one fuzz run of a reader showed: how many inputs were refused and taken, what escaped, the slowest.</summary>
public sealed class FuzzResult(string target, int seed)
{
    public string Target { get; } = target;
    public int Seed { get; } = seed;
    public int Files { get; set; }
    public int Inputs { get; set; }
    public int Refused { get; set; }
    public int Taken { get; set; }

    /// <summary>What the taken inputs were read as, where the reader says (the settings: the file, the backup, nothing).</summary>
    public SortedDictionary<string, int> Outcomes { get; } = new(StringComparer.Ordinal);

    /// <summary>Inputs that made another exception than the reader's own escape: sample, what was done, the exception.</summary>
    public List<string> Escaped { get; } = [];

    public double SlowestMilliseconds { get; set; }
    public string SlowestInput { get; set; } = "";

    /// <summary>The slowest use of a taken input (synthesis, simulation, play), apart from its reading.</summary>
    public double SlowestUseMilliseconds { get; set; }
    public string SlowestUse { get; set; } = "";

    /// <summary>The input that was still being read when the watchdog gave up on it, if any.</summary>
    public string? Hung { get; set; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Target}: {Inputs} inputs from {Files} files (seed {Seed}): {Refused} refused, {Taken} taken{(Outcomes.Count > 0 ? " (" + string.Join(", ", Outcomes.Select(o => $"{o.Key} {o.Value}")) + ")" : "")}, {Escaped.Count} escaped{(Hung != null ? ", HUNG on " + Hung : "")}; slowest read {SlowestMilliseconds:0.0} ms ({SlowestInput}){(SlowestUse.Length > 0 ? $", slowest use {SlowestUseMilliseconds:0.0} ms ({SlowestUse})" : "")}");
}
