using BusyFingers.Engine;
using BusyFingers.Platform.Files;

namespace BusyFingers.Platform.Settings;

/// <summary>
/// Reads the settings folder at start-up: the main file if it verifies, else the backup, else nothing. A file
/// that does not verify, or is no regular file at all (a named pipe would hang a plain read), is logged and
/// renamed aside under a fresh "corrupt-n" name, never overwritten, so a damaged file can still be looked at;
/// only the last few set-aside files are kept. A temp file left by an interrupted write is ignored and removed.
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

    /// <summary>Far more than any real settings file; a larger one is not ours.</summary>
    public const long MaxFileBytes = 16 << 20;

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
        byte[]? bytes;
        string? problem = null;
        try
        {
            bytes = RegularFile.ReadAll(path, MaxFileBytes, out var kind);
            switch (kind)
            {
                case FileKind.Missing:
                    return Outcome.Missing;
                case FileKind.Folder:
                    throw new IOException("it is a folder");
                case FileKind.Special:
                    problem = "not a regular file but a named pipe, a device or a socket";
                    break;
            }
        }
        catch (InvalidDataException e)
        {
            bytes = null;
            problem = e.Message;
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            log.Info($"settings: cannot read {name} ({e.Message}); leaving it untouched and keeping settings in memory only");
            return Outcome.Stuck;
        }

        if (bytes != null && SettingsFile.TryDecode(bytes, out values, out problem))
        {
            return Outcome.Loaded;
        }

        string aside;
        try
        {
            aside = SettingsPaths.FreeAsideName(path);
            File.Move(path, aside, overwrite: false);
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            log.Info($"settings: {name} is unusable ({problem}) and cannot be set aside ({e.Message}); leaving it untouched and keeping settings in memory only");
            return Outcome.Stuck;
        }

        log.Info($"settings: {name} is unusable ({problem}); kept it as {Path.GetFileName(aside)}");
        RemoveOldAside(path);
        return Outcome.SetAside;
    }

    /// <summary>Keeps the last few set-aside copies, so a file damaged at every start does not fill the folder.</summary>
    private void RemoveOldAside(string path)
    {
        try
        {
            foreach (var old in SettingsPaths.AsideToRemove(path))
            {
                File.Delete(old);
                log.Info($"settings: removed {Path.GetFileName(old)}; only the last {SettingsPaths.KeptAside} unusable files are kept");
            }
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            // Left for the next start to try again.
        }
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
