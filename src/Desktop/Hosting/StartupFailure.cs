using BusyFingers.Platform.Json;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// What the player sees when the game cannot start (or stops on a fault it cannot go on from): one sentence on
/// standard error naming what is wrong and where, the details (the exception and its stack) in the log file, and
/// exit code 1.
/// </summary>
public static class StartupFailure
{
    public const int ExitCode = 1;

    /// <param name="started">True when the window had already shown frames: the game stopped rather than failed to start.</param>
    public static int Report(Exception e, string? logFile, bool started = false)
    {
        var logged = false;
        if (logFile != null)
        {
            using var log = new LogWriter(logFile, echoToStandardError: false);
            log.WriteLine($"{(started ? "stopped" : "start-up failed")}: {e}");
            logged = log.HasFile;
        }
        Console.Error.WriteLine(Sentence(e, logged ? logFile : null, started));
        return ExitCode;
    }

    public static string Sentence(Exception e, string? logFile, bool started = false)
    {
        if (e is StartupException)
        {
            return e.Message;
        }
        var what = started ? "Busy Fingers stopped" : "Busy Fingers cannot start";
        var details = logFile == null ? "" : $"; the details are in {logFile}";
        return e switch
        {
            ContentFileException c => $"{what}: {c.File} is damaged ({c.Where}: {c.Problem}){details}.",
            SceneBuildException => $"{what}: {e.Message.TrimEnd('.')}{details}.",
            Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException =>
                $"{what}: no graphics device could be made for its window ({e.Message.TrimEnd('.', '!')}){details}.",
            _ => $"{what}: {e.GetType().Name}: {e.Message.TrimEnd('.')}{details}.",
        };
    }
}
