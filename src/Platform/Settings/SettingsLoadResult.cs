namespace BusyFingers.Platform.Settings;

/// <summary>What a load found: the values to start from, and whether the folder may be written. It may not
/// when a file could be neither read nor set aside, since writing would then replace it.</summary>
internal sealed record SettingsLoadResult(Dictionary<string, int> Values, bool MayWrite);
