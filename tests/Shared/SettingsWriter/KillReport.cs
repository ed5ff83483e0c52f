using System.Globalization;

namespace BusyFingers.SettingsWriter;

/// <summary>The figures of a kill run: how often the writer was killed, what it had said it saved, what came back.</summary>
public sealed class KillReport
{
    public int Rounds { get; set; }
    public int KilledBeforeAnySave { get; set; }
    public long Saves { get; set; }

    /// <summary>Loads after a kill that found the main file missing (killed between the two renames) and took the backup.</summary>
    public int BackupLoads { get; set; }

    /// <summary>Loads that found the temp file of a write the kill interrupted.</summary>
    public int StrayTemps { get; set; }

    /// <summary>What went wrong: a save said to be done and not found, a load that threw, a file set aside.</summary>
    public List<string> Faults { get; } = [];

    public double WallSeconds { get; set; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Rounds} kills ({KilledBeforeAnySave} before the first save), {Saves} acknowledged saves, {BackupLoads} loads from the backup, {StrayTemps} interrupted writes found, {Faults.Count} faults, {WallSeconds:0.0} s");
}
