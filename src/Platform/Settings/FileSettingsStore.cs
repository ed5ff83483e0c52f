using BusyFingers.Engine;

namespace BusyFingers.Platform.Settings;

/// <summary>
/// The children's progress: integers by key in "settings.json" under a folder, loaded once at construction and
/// saved by <see cref="Flush"/> only when something changed. Disk trouble never reaches the game: a folder that
/// cannot be used means the values live in memory for the session, and a failed save is logged once, kept in
/// memory and tried again a little later.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>Flush calls skipped after a failed save before the next try (about two seconds at 60 frames a
    /// second), so a broken disk costs neither a log line nor an exception every frame.</summary>
    internal const int FlushesBetweenRetries = 120;

    private readonly Dictionary<string, int> values;
    private readonly SettingsPaths paths;
    private readonly ILog log;
    private bool dirty;
    private bool saveFailing;
    private int flushesUntilRetry;

    public FileSettingsStore(string folder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        try
        {
            paths = new SettingsPaths(Path.GetFullPath(folder));
            Directory.CreateDirectory(paths.Folder);
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            paths ??= new SettingsPaths(folder);
            Writer = new AtomicFileWriter(paths);
            values = new Dictionary<string, int>(StringComparer.Ordinal);
            InMemoryOnly = true;
            log.Info($"settings: cannot use the folder \"{folder}\" ({e.Message}); settings are kept in memory only");
            return;
        }

        Writer = new AtomicFileWriter(paths);
        var loaded = new SettingsLoader(paths, log).Load();
        values = loaded.Values;
        InMemoryOnly = !loaded.MayWrite;
    }

    /// <summary>The per-user data folder: LocalApplicationData/BusyFingers, which on Linux is
    /// $XDG_DATA_HOME/BusyFingers or ~/.local/share/BusyFingers.</summary>
    public static string DefaultFolder()
    {
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);

        // Only without any home folder is this empty; the temp folder beats the working directory then.
        return Path.Combine(root.Length > 0 ? root : Path.GetTempPath(), "BusyFingers");
    }

    public string Folder => paths.Folder;

    /// <summary>True when the folder could not be used at start, or a file in it could be neither read nor set
    /// aside: the disk is then left alone for the whole session.</summary>
    public bool InMemoryOnly { get; }

    /// <summary>True while a change has not been saved yet.</summary>
    public bool IsDirty => dirty;

    internal AtomicFileWriter Writer { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyList<string> Keys => [.. values.Keys];

    public void RemoveKey(string key)
    {
        if (values.Remove(key))
        {
            dirty = true;
        }
    }

    public void SetInt(string key, int value)
    {
        SettingsKey.Validate(key);
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        dirty = true;
    }

    public void Flush()
    {
        if (!dirty || InMemoryOnly)
        {
            return;
        }

        if (flushesUntilRetry > 0)
        {
            flushesUntilRetry--;
            return;
        }

        try
        {
            Writer.Replace(SettingsFile.Encode(values));
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            if (!saveFailing)
            {
                log.Info($"settings: cannot save to {paths.Main} ({e.Message}); keeping changes in memory and trying again now and then");
            }

            saveFailing = true;
            flushesUntilRetry = FlushesBetweenRetries;
            return;
        }

        dirty = false;
        if (saveFailing)
        {
            saveFailing = false;
            log.Info("settings: saving works again");
        }
    }
}
