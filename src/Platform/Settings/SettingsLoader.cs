using BusyFingers.Engine;

namespace BusyFingers.Platform.Settings;

/// <summary>
/// Reads the settings folder at start-up: the main file if it verifies, else the backup, else nothing. A file
/// that does not verify is logged and renamed aside under a fresh "corrupt-n" name, never deleted or
/// overwritten, so a damaged file can still be looked at. A temp file left by an interrupted write is ignored
/// and removed.
/// </summary>
internal sealed class SettingsLoader(SettingsPaths paths, ILog log)
{
    private enum Outcome
    {
        Missing,
        Loaded,
        SetAside,
        Stuck,
    }

    public SettingsLoadResult Load()
    {
        RemoveStrayTemp();

        var main = LoadOne(paths.Main, out var values);
        if (main == Outcome.Loaded)
        {
            return new SettingsLoadResult(values!, MayWrite: true);
        }

        var backup = LoadOne(paths.Backup, out values);
        var mayWrite = main != Outcome.Stuck && backup != Outcome.Stuck;
        if (backup == Outcome.Loaded)
        {
            log.Info($"settings: loaded the backup {Path.GetFileName(paths.Backup)}");
            return new SettingsLoadResult(values!, mayWrite);
        }

        if (main != Outcome.Missing || backup != Outcome.Missing)
        {
            log.Info("settings: no usable settings file; starting from defaults");
        }

        return new SettingsLoadResult(new Dictionary<string, int>(StringComparer.Ordinal), mayWrite);
    }

    private Outcome LoadOne(string path, out Dictionary<string, int>? values)
    {
        values = null;
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                return Outcome.Missing;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            log.Info($"settings: cannot read {name} ({e.Message}); leaving it untouched and keeping settings in memory only");
            return Outcome.Stuck;
        }

        if (SettingsFile.TryDecode(bytes, out values, out var problem))
        {
            return Outcome.Loaded;
        }

        var aside = SettingsPaths.FreeAsideName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            log.Info($"settings: {name} is unusable ({problem}) and cannot be set aside ({e.Message}); leaving it untouched and keeping settings in memory only");
            return Outcome.Stuck;
        }

        log.Info($"settings: {name} is unusable ({problem}); kept it as {Path.GetFileName(aside)}");
        return Outcome.SetAside;
    }

    private void RemoveStrayTemp()
    {
        try
        {
            if (File.Exists(paths.Temp))
            {
                File.Delete(paths.Temp);
                log.Info($"settings: removed {Path.GetFileName(paths.Temp)} left by an interrupted write");
            }
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            // Harmless: it is never read, and the next write replaces it.
        }
    }
}
