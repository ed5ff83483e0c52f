using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Kit;

/// <summary>
/// What a step ends with: an item offered to the finger, something sliding in, a hint hand, a win.
/// </summary>
public abstract partial class SceneScript
{
    public const string EntrySound = "Entry_Sound";

    /// <summary>The scene's drop table: which item goes where and what it does while held.</summary>
    protected virtual DropTable Drops => throw new SceneFault($"{GetType().Name} offers items but has no drop table");

    /// <summary>Makes the item draggable under the scene's drop table.</summary>
    internal DragItem Offer(string item) => Offer(Find(item), Drops);

    internal DragItem Offer(ISceneObject item) => Offer(item, Drops);

    /// <summary>Makes the item draggable under another table (an item whose next trip goes somewhere else).</summary>
    internal DragItem Offer(ISceneObject item, DropTable table)
    {
        var drag = Game.MakeDraggable(item, table, this);
        Nudge(item);
        return drag;
    }

    /// <summary>Slides an object to where it works, with the entry whoosh.</summary>
    internal ITween Enter(string name, Vector3 to, Ease ease = Ease.OutQuad)
    {
        var tween = Move(name, to, 0.3f, ease);
        Sound(EntrySound);
        return tween;
    }

    internal ITween Enter(string name, float x, float y, Ease ease = Ease.OutQuad) => Enter(name, new Vector3(x, y, 0f), ease);

    /// <summary>Shows a hint hand and swings it to a local position and back forever under an id.</summary>
    internal ITween HintSwing(string hand, Vector3 to, float duration, string id) => HintHand.Swing(Game, hand, to, duration, id);

    /// <summary>Shows a hint hand and rocks its rotation and back forever under an id.</summary>
    internal ITween HintRock(string hand, Vector3 toEuler, float duration, string id) => HintHand.Rock(Game, hand, toEuler, duration, id);

    /// <summary>Pauses a hint hand's tweens and hides it; puts it at its rest position when one is given.</summary>
    internal void HintPark(string hand, Vector3? rest, params string[] ids) => HintHand.Park(Game, hand, rest, ids);

    internal void HintReplay(string hand, params string[] ids) => HintHand.Replay(Game, hand, ids);

    /// <summary>Plays "Win_Sound1" ... "Win_Sound5", one drawn at random.</summary>
    public void win_sound_play() => WinSequence.win_sound_play(Game);

    /// <summary>The end of the scene's last step: a win sound, confetti and the next button sliding in.</summary>
    internal void Win() => Win(WinSequence.NextButtonOnScreen);

    internal void Win(Vector3 nextButtonAt)
    {
        WinSequence.Play(Game, nextButtonAt);
        Nudge(WinSequence.NextButton);
    }
}
