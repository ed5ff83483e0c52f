using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// Fits the camera to a background sprite: its whole height on a view at least as wide as it, else its
/// whole width. The view is the stage the window shows (the window's bars are outside it).
/// </summary>
public sealed class CameraScript : IBehaviour
{
    /// <summary>The sprite whose bounds the camera must show, set in the scene.</summary>
    public ISceneObject? rink;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (rink?.Sprite?.Sprite is not { } sprite || game.Resources.SpriteSize(sprite) is not { } size)
        {
            game.Log.Info("camera fit: no sprite to fit to");
            return;
        }
        var scale = rink.LossyScale;
        var width = size.X * scale.X;
        var height = size.Y * scale.Y;
        var s = game.Camera.Aspect;
        var t = width / height;
        game.Camera.OrthographicSize = s >= t ? height / 2f : height / 2f * t / s;
    }
}
