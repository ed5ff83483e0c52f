using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BusyFingers.Platform.Files;

/// <summary>
/// Opens a file for reading only when it is a regular file. A named pipe in place of a settings file or a cache
/// entry would make an ordinary open wait for a writer forever; here it is opened without waiting, its type read
/// from the open file itself (so it cannot be swapped in between), and it is refused as <see cref="FileKind.Special"/>.
/// On Linux the type comes from statx; elsewhere (no named pipes in Windows folders) a plain open is used.
/// </summary>
public static class RegularFile
{
    /// <summary>What is at <paramref name="path"/>, following links; <see cref="FileKind.Missing"/> when nothing is.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[256];
            try
            {
                if (Libc.Statx(Libc.AtCurrentFolder, Path.GetFullPath(path), 0, Libc.StatxType, buffer) == 0)
                {
                    return KindOfMode(buffer);
                }
                return FileKind.Missing;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // An old C library: fall through to what .NET can tell.
            }
        }
        return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>Opens <paramref name="path"/> to read when it is a regular file; null otherwise, with what is there in
    /// <paramref name="kind"/>. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when a
    /// regular file cannot be opened.</summary>
    public static FileStream? OpenRead(string path, out FileKind kind, int bufferSize = 4096)
    {
        if (!OperatingSystem.IsLinux())
        {
            kind = KindOf(path);
            return kind == FileKind.Regular ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize) : null;
        }
        int fd;
        try
        {
            fd = Libc.Open(Path.GetFullPath(path), Libc.ReadOnly | Libc.LinuxNonBlocking | Libc.LinuxCloseOnExec);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            kind = KindOf(path);
            return kind == FileKind.Regular ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize) : null;
        }
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            kind = FileKind.Missing;
            return errno is Libc.NoSuchFile or Libc.NotAFolder ? null
                : errno == Libc.AccessDenied ? throw new UnauthorizedAccessException($"cannot read {path}: permission denied")
                : throw new IOException($"cannot open {path} (error {errno})");
        }
        kind = KindOfOpen(fd);
        if (kind != FileKind.Regular)
        {
            Libc.Close(fd);
            return null;
        }
        // Reads of a regular file never wait anyway; the stream wants the descriptor in its usual blocking mode.
        var flags = Libc.Fcntl(fd, Libc.GetFlags, 0);
        if (flags >= 0)
        {
            Libc.Fcntl(fd, Libc.SetFlags, flags & ~Libc.LinuxNonBlocking);
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize);
    }

    /// <summary>The whole of a regular file, or null when there is none at <paramref name="path"/> (see
    /// <paramref name="kind"/>); a file longer than <paramref name="maxBytes"/> is an <see cref="InvalidDataException"/>.</summary>
    public static byte[]? ReadAll(string path, long maxBytes, out FileKind kind)
    {
        using var stream = OpenRead(path, out kind);
        if (stream == null)
        {
            return null;
        }
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"{path} is larger than {maxBytes} bytes");
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static FileKind KindOfOpen(int fd)
    {
        var buffer = new byte[256];
        try
        {
            return Libc.Statx(fd, "", Libc.AtEmptyPath, Libc.StatxType, buffer) == 0 ? KindOfMode(buffer) : FileKind.Regular;
        }
        catch (EntryPointNotFoundException)
        {
            // Without statx the file is read as it is; opened without waiting, a pipe reads as empty and fails as damaged.
            return FileKind.Regular;
        }
    }

    private static FileKind KindOfMode(byte[] statx) => (BitConverter.ToUInt16(statx, 28) & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        _ => FileKind.Special,
    };
}
