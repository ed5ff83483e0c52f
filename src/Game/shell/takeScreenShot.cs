using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The developer's screenshot key: when G goes down, the screen is captured (see <see cref="Screenshots"/> for the
/// file names, the stored "number" and the folder).
/// </summary>
public sealed class takeScreenShot : IBehaviour
{
    public const string AppName = Screenshots.AppName;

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
        resolution = Screenshots.Resolution(game);
        Screenshots.Take(game, folder);
        game.Log.Info("takenShot with " + resolution);
    }

    public static string DefaultFolder() => Screenshots.DefaultFolder();
}
