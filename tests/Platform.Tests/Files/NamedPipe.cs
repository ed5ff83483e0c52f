using System.Runtime.InteropServices;

namespace BusyFingers.Platform.Tests.Files;

/// <summary>Makes a named pipe (Linux and macOS), the special file that hangs an ordinary open for reading.</summary>
internal static class NamedPipe
{
    public static void Make(string path)
    {
        if (MakeFifo(path, 0x1B6) != 0)
        {
            throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
        }
    }

    /// <summary>Runs <paramref name="read"/> on another thread and fails the test if it has not returned within
    /// seconds; a writer opened on the pipe afterwards frees a thread stuck on it.</summary>
    public static T WithinSeconds<T>(string pipe, Func<T> read)
    {
        var task = Task.Run(read);
        if (!task.Wait(TimeSpan.FromSeconds(10)))
        {
            using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            Assert.Fail("reading stopped at the named pipe");
        }
        return task.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
