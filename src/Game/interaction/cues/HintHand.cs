using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Cues;

/// <summary>
/// The pointing hand that shows which item to take next: shown with one or two endless back-and-forth
/// tweens under ids, paused and hidden at its rest position while the item is held, played and shown
/// again after a miss.
/// </summary>
public static class HintHand
{
    /// <summary>Shows the hand and swings it to a local position and back forever, under <paramref name="id"/>.</summary>
    public static ITween Swing(IGame game, string hand, Vector3 to, float duration, string id)
    {
        var obj = game.Scenes.Get(hand);
        SetShown(obj, true);
        return Endless(game.Tweens.MoveLocal(obj, to, duration), id);
    }

    /// <summary>Shows the hand and rocks its local rotation to <paramref name="toEuler"/> and back forever, under <paramref name="id"/>.</summary>
    public static ITween Rock(IGame game, string hand, Vector3 toEuler, float duration, string id)
    {
        var obj = game.Scenes.Get(hand);
        SetShown(obj, true);
        return Endless(game.Tweens.RotateLocal(obj, toEuler, duration), id);
    }

    /// <summary>An endless yoyo loop under an id, the way every hint tween runs.</summary>
    public static ITween Endless(ITween tween, string id) => tween.SetLoops(-1, LoopKind.Yoyo).SetId(id);

    /// <summary>Pauses the hand's tweens, hides it and, when given, puts it back at its local rest position.</summary>
    public static void Park(IGame game, string hand, Vector3? rest, params string[] ids)
    {
        foreach (var id in ids)
        {
            game.Tweens.Pause(id);
        }
        var obj = game.Scenes.Get(hand);
        SetShown(obj, false);
        if (rest is { } r)
        {
            obj.LocalPosition = r;
        }
    }

    /// <summary>Plays the hand's tweens again and shows it.</summary>
    public static void Replay(IGame game, string hand, params string[] ids)
    {
        foreach (var id in ids)
        {
            game.Tweens.Play(id);
        }
        SetShown(game.Scenes.Get(hand), true);
    }

    private static void SetShown(ISceneObject hand, bool shown)
    {
        if (hand.Sprite is { } sprite)
        {
            sprite.Enabled = shown;
        }
    }
}
