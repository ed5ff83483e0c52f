using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>Tweens run themselves from their own elapsed time; a tween on a destroyed object ends quietly.</summary>
public interface ITweens
{
    ITween MoveLocal(ISceneObject target, Vector3 to, float duration);
    ITween Move(ISceneObject target, Vector3 to, float duration);
    ITween MoveLocalX(ISceneObject target, float to, float duration);
    ITween MoveLocalY(ISceneObject target, float to, float duration);
    ITween MoveX(ISceneObject target, float to, float duration);
    ITween MoveY(ISceneObject target, float to, float duration);

    /// <summary>Local Euler rotation, each angle turning the shortest way.</summary>
    ITween RotateLocal(ISceneObject target, Vector3 toEuler, float duration);

    /// <summary>World Euler rotation, each angle turning the shortest way.</summary>
    ITween Rotate(ISceneObject target, Vector3 toEuler, float duration);
    ITween Scale(ISceneObject target, Vector3 to, float duration);
    ITween ScaleX(ISceneObject target, float to, float duration);
    ITween ScaleY(ISceneObject target, float to, float duration);
    ITween Fade(ISceneObject target, float toAlpha, float duration);

    /// <summary>Moves to <paramref name="to"/> in local space while hopping <paramref name="jumps"/> times <paramref name="power"/> units high.</summary>
    ITween JumpLocal(ISceneObject target, Vector3 to, float power, int jumps, float duration);

    /// <summary>Pauses every tween with this id, authored or created.</summary>
    void Pause(string id);

    /// <summary>Plays every tween with this id: starts one that waits to be played, resumes one that is paused.</summary>
    void Play(string id);
    bool IsPlaying(string id);
}
