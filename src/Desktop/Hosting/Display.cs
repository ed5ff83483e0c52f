namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Whether the window can be seen. Without a display SDL does not fail: it falls back to an invisible surface,
/// and the game would run unseen, drawing at full speed, forever. So a missing display is found before SDL starts
/// (no display named on Linux and the BSDs) and after (SDL chose an invisible driver), and is one sentence.
/// </summary>
public static class Display
{
    /// <summary>The sentence shown when there is no display to open the window on.</summary>
    public static string Needed(string why) => $"Busy Fingers needs a graphical display: {why}.";

    /// <summary>Why no window could be seen, judged before SDL starts; null when a display is named.</summary>
    public static string? MissingBeforeStart(Func<string, string?> environment)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return null;
        }
        if (environment("DISPLAY") is { Length: > 0 } || environment("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            return null;
        }
        // A driver chosen by hand that needs no display server (a bare console's) is taken at its word.
        if (environment("SDL_VIDEODRIVER") is { Length: > 0 } driver && !IsInvisible(driver)
            && !driver.Equals("x11", StringComparison.OrdinalIgnoreCase) && !driver.Equals("wayland", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        return "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }

    /// <summary>Why the window SDL made cannot be seen, judged once SDL has started; null when it can be.</summary>
    public static string? MissingAfterStart()
    {
        if (SdlLibrary.CurrentVideoDriver() is not { } driver || !IsInvisible(driver))
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var which = string.IsNullOrEmpty(display) ? "the display" : $"the display {display}";
        return $"{which} could not be opened (SDL fell back to its \"{driver}\" driver, which shows nothing)";
    }

    private static bool IsInvisible(string driver) => driver.Equals("offscreen", StringComparison.OrdinalIgnoreCase) || driver.Equals("dummy", StringComparison.OrdinalIgnoreCase);
}
