using System.Globalization;
using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The developer's screenshot key: when G goes down, the screen is captured to
/// "BusyFingers_ScreenShot-{width}X{height}-{number}.png" and the stored "number" goes up by one, so file
/// names keep counting across restarts. After the largest number it wraps to 0 (a damaged negative number
/// counts as 0), so the name never turns negative. Files go to a screenshots folder under the user's pictures folder,
/// or under the game's data folder where there is no pictures folder.
/// </summary>
public sealed class takeScreenShot : IBehaviour
{
    public const string AppName = "BusyFingers";

    public Key key = Key.G;

    /// <summary>The last capture's screen size, as "{width}X{height}".</summary>
    public string resolution = "";

    /// <summary>Where captures go; empty means the default folder.</summary>
    public string folder = "";

    private IGame? game;

    public void Attached(ISceneObject owner, IGame game) => this.game = game;

    public void Update(float deltaTime)
    {
        if (game == null || !game.Input.KeyWentDown(key))
        {
            return;
        }
        resolution = string.Create(CultureInfo.InvariantCulture, $"{game.Screen.Width}X{game.Screen.Height}");
        var number = Math.Max(0, game.Settings.GetInt(StoredKeys.ScreenshotNumber));
        var name = string.Create(CultureInfo.InvariantCulture, $"{AppName}_ScreenShot-{resolution}-{number}.png");
        game.Screen.Capture(Path.Combine(folder.Length > 0 ? folder : DefaultFolder(), name));
        game.Settings.SetInt(StoredKeys.ScreenshotNumber, number == int.MaxValue ? 0 : number + 1);
        game.Log.Info("takenShot with " + resolution);
    }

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
