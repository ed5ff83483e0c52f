using BusyFingers.Platform.Files;

namespace BusyFingers.Platform.Settings;

/// <summary>
/// Replaces the main settings file so that a crash at any instant leaves a good file behind. The new bytes go
/// to a temp file in the same folder and are forced to the device; only then does the current main file become
/// the backup and the temp file take its place, each step a single rename, and the folder is synced so the renames
/// reach the device too. Between the two renames the main file is briefly missing and a load falls back to the
/// backup, which is the previous good version.
/// </summary>
/// <remarks>The main file is only present here if it verified when loaded or was written by us: the loader sets
/// unusable files aside, and the store stops writing when it could not. So the backup is always a good file.</remarks>
internal sealed class AtomicFileWriter(SettingsPaths paths, Func<string, bool>? syncFolder = null)
{
    private readonly Func<string, bool> syncFolder = syncFolder ?? FolderSync.Flush;

    /// <summary>Completed replacements, so tests can see whether a flush touched the disk.</summary>
    public int Replacements { get; private set; }

    /// <summary>Runs after the temp file is on the device and before the first rename. Tests throw from it to
    /// stand for a crash at the worst moment.</summary>
    public Action? BeforeRename { get; set; }

    public void Replace(ReadOnlySpan<byte> contents)
    {
        // The folder may have been removed while the game ran.
        Directory.CreateDirectory(paths.Folder);
        try
        {
            using (var stream = new FileStream(paths.Temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            BeforeRename?.Invoke();
            if (File.Exists(paths.Main))
            {
                File.Move(paths.Main, paths.Backup, overwrite: true);
            }

            File.Move(paths.Temp, paths.Main, overwrite: true);
        }
        catch
        {
            TryDeleteTemp();
            throw;
        }

        Replacements++;

        // The renames are safe once the folder's own entries are on the device too.
        if (this.syncFolder(paths.Folder))
        {
            FolderSyncs++;
        }
    }

    /// <summary>Replacements whose folder was synced afterwards (none where the system cannot sync a folder).</summary>
    public int FolderSyncs { get; private set; }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(paths.Temp);
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            // Left for the next load, which ignores and removes it.
        }
    }
}
