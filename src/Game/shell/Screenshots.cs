using System.Globalization;
using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// Pictures of the screen saved as "BusyFingers_ScreenShot-{width}X{height}-{number}.png", where the stored "number"
/// goes up by one after each, so file names keep counting across restarts. After the largest number it wraps to 0
/// (a damaged negative number counts as 0), so the name never turns negative. Files go to a screenshots folder
/// under the user's pictures folder, or under the game's data folder where there is no pictures folder.
/// </summary>
public static class Screenshots
{
    public const string AppName = "BusyFingers";

    /// <summary>Captures the next frame shown; hands back the file's path.</summary>
    /// <param name="folder">Where the picture goes; empty: the default folder.</param>
    public static string Take(IGame game, string folder = "")
    {
        ArgumentNullException.ThrowIfNull(game);
        var number = Math.Max(0, game.Settings.GetInt(StoredKeys.ScreenshotNumber));
        var name = string.Create(CultureInfo.InvariantCulture, $"{AppName}_ScreenShot-{Resolution(game)}-{number}.png");
        var path = Path.Combine(string.IsNullOrEmpty(folder) ? DefaultFolder() : folder, name);
        game.Screen.Capture(path);
        game.Settings.SetInt(StoredKeys.ScreenshotNumber, number == int.MaxValue ? 0 : number + 1);
        return path;
    }

    /// <summary>The screen's size as "{width}X{height}".</summary>
    public static string Resolution(IGame game) => string.Create(CultureInfo.InvariantCulture, $"{game.Screen.Width}X{game.Screen.Height}");

    public static string DefaultFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (pictures.Length > 0)
        {
            return Path.Combine(pictures, AppName + " Screenshots");
        }
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(data.Length > 0 ? data : Path.GetTempPath(), AppName, "Screenshots");
    }
}
