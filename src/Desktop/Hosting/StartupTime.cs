using System.Diagnostics;
using System.Globalization;

namespace BusyFingers.Desktop.Hosting;

/// <summary>How long the game took from the process's start to its first picture on screen, as one log line.</summary>
public static class StartupTime
{
    public const string FirstFramePrefix = "window: first frame shown";

    public static string FirstFrameLine()
    {
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        return string.Create(CultureInfo.InvariantCulture, $"{FirstFramePrefix} {ms:F0} ms after start");
    }
}
