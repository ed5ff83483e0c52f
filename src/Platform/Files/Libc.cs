using System.Runtime.InteropServices;

namespace BusyFingers.Platform.Files;

/// <summary>The few C library calls .NET has no API for: opening without blocking, a file's type, syncing a folder.</summary>
internal static class Libc
{
    public const int ReadOnly = 0;

    /// <summary>O_NONBLOCK and O_CLOEXEC as Linux numbers them (x86, x64, arm and arm64 alike).</summary>
    public const int LinuxNonBlocking = 0x800;
    public const int LinuxCloseOnExec = 0x80000;

    public const int AtCurrentFolder = -100;
    public const int AtEmptyPath = 0x1000;
    public const uint StatxType = 0x1;
    public const int GetFlags = 3;
    public const int SetFlags = 4;
    public const int NoSuchFile = 2;
    public const int NotAFolder = 20;
    public const int AccessDenied = 13;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    public static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    public static extern int Fcntl(int fd, int command, int argument);

    /// <summary>Linux's statx: its buffer has the same layout on every architecture (256 bytes, the mode at 28).</summary>
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    public static extern int Statx(int folderFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
