namespace BusyFingers.Platform.Settings;

/// <summary>Settings that live only in memory, for tests and headless runs that need no disk. Keys are
/// checked as the file store checks them, so a bad key fails here too.</summary>
public sealed class MemorySettings : ISettingsStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public MemorySettings()
    {
    }

    /// <summary>Starts from <paramref name="initial"/>, for a test that begins with some progress made.</summary>
    public MemorySettings(IEnumerable<KeyValuePair<string, int>> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        foreach (var (key, value) in initial)
        {
            SetInt(key, value);
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyList<string> Keys => [.. values.Keys];

    public void RemoveKey(string key) => values.Remove(key);

    public void SetInt(string key, int value)
    {
        SettingsKey.Validate(key);
        values[key] = value;
    }

    public void Flush()
    {
    }

    /// <summary>A copy of every value, for a test that must put the settings back as it found them.</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>Forgets every value and holds <paramref name="replacement"/> instead (a fresh install: none).</summary>
    public void ReplaceAll(IEnumerable<KeyValuePair<string, int>> replacement)
    {
        ArgumentNullException.ThrowIfNull(replacement);
        var kept = replacement.ToList();
        values.Clear();
        foreach (var (key, value) in kept)
        {
            SetInt(key, value);
        }
    }
}
