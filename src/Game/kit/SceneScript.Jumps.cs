using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>Things that hop into place: a bowl jumping onto the table, a picture bouncing onto a chooser.</summary>
public abstract partial class SceneScript
{
    /// <summary>Moves to the local point (z 0) on an arc <paramref name="power"/> units high, in <paramref name="jumps"/> hops.</summary>
    internal ITween Jump(string name, float x, float y, float power, int jumps, float duration, Ease ease = Ease.OutQuad) =>
        Game.Tweens.JumpLocal(Find(name), new Vector3(x, y, 0f), power, jumps, duration).SetEase(ease);
}
