using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>
/// Moves are tweens of local position, so a move still running when its object changes parent would go on in the
/// new parent's space and throw the object across the stage. Steps often change parent on the very frame a move
/// ends (the wait after a move is as long as the move), and tweens run after the step that frame; so the kit keeps
/// each object's latest move and, on a change of parent, ends it at its target in the old parent's space first.
/// </summary>
public abstract partial class SceneScript
{
    private readonly Dictionary<ISceneObject, (ITween Tween, Vector3 To)> moves = [];

    private ITween Track(ISceneObject obj, ITween move, Vector3 to)
    {
        moves[obj] = (move, to);
        return move;
    }

    /// <summary>Ends the object's latest move at its target, so a change of parent keeps it where it was going.</summary>
    private void EndMove(ISceneObject obj)
    {
        if (moves.Remove(obj, out var move) && !move.Tween.IsComplete)
        {
            move.Tween.Kill();
            obj.LocalPosition = move.To;
        }
    }
}
