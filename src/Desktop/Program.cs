using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Desktop;

/// <summary>
/// Starts the game in its window. The game takes no command line: everything it needs is in its content folder.
/// Whatever stops it from starting (no display, no content, a damaged first scene, another window on the same
/// data folder) is one sentence on standard error, the details in the log, and exit code 1.
/// </summary>
public static class Program
{
    [STAThread]
    public static int Main()
    {
        var data = FileSettingsStore.DefaultFolder();
        var logFile = Path.Combine(data, HostOptions.LogFileName);
        DesktopHost? host = null;
        try
        {
            var options = HostOptions.ForGame();
            if (Display.MissingBeforeStart(Environment.GetEnvironmentVariable) is { } why)
            {
                throw new StartupException(Display.Needed(why));
            }
            using var folderLock = DataFolderLock.TryTake(data)
                ?? throw new StartupException($"Busy Fingers is already open in another window (it keeps its progress in {data}); only one can play at a time.");
            host = new DesktopHost(options);
            host.Run();
            return 0;
        }
        catch (Exception e)
        {
            var started = host is { FramesDrawn: > 0 };
            DisposeQuietly(host);
            host = null;
            return StartupFailure.Report(e, logFile, started);
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>A window that failed half-way may fail again while closing; the first fault is the one to tell.</summary>
    private static void DisposeQuietly(DesktopHost? host)
    {
        try
        {
            host?.Dispose();
        }
        catch (Exception)
        {
            // Already failing: the report below names the first fault.
        }
    }
}
