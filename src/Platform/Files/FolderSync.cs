namespace BusyFingers.Platform.Files;

/// <summary>
/// Forces a folder's entries to the device after files in it were renamed, so a power cut right after a save
/// cannot bring back the old names. Only where the system can sync a folder (Linux, macOS and the BSDs); Windows
/// journals its renames itself.
/// </summary>
public static class FolderSync
{
    /// <summary>True when the folder was synced; false where it cannot be (the save itself has already succeeded).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows() || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return false;
        }
        try
        {
            var fd = Libc.Open(Path.GetFullPath(folder), Libc.ReadOnly);
            if (fd < 0)
            {
                return false;
            }
            var synced = Libc.Fsync(fd) == 0;
            Libc.Close(fd);
            return synced;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }
}
