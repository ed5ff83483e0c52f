namespace BusyFingers.Platform.Settings;

/// <summary>
/// One running game per data folder: two windows saving to one settings file would each overwrite the other's
/// progress. The lock is an OS lock on a file in the folder (an exclusive open, which .NET takes as flock on Unix
/// and a share lock on Windows), so it goes away with the process however that ends and never needs clearing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "busyfingers.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>True when this process holds the folder; false when the folder could not be used at all (the
    /// settings then live in memory, so there is nothing to guard).</summary>
    public bool Held => stream != null;

    /// <summary>Takes the folder; null while another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (DiskFaults.Is(e))
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>The file is locked elsewhere: a sharing or lock violation on Windows, flock's "would block" (EAGAIN:
    /// 11 on Linux, 35 on macOS and the BSDs) on Unix.</summary>
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        || (OperatingSystem.IsLinux() && e.HResult == 11)
        || ((OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) && e.HResult == 35);
}
