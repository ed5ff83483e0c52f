using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>The view: scenes with more than one station pan the camera object between them.</summary>
public abstract partial class SceneScript
{
    /// <summary>The camera object's name in scene files.</summary>
    public const string CameraObject = "Main Camera";

    /// <summary>Pans the view along x by tweening the camera object's local x (linear, as a dolly moves).</summary>
    internal ITween PanTo(float x, float duration) => Game.Tweens.MoveLocalX(Find(CameraObject), x, duration).SetEase(Ease.Linear);
}
