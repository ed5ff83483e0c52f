using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// One extra of a drop-table entry, run on press, on a miss, on a successful drop or on release: the small
/// things scenes do around a drag (hint hands, guides, sounds, sprite swaps, touch-area changes). Objects are
/// found by name when the step runs.
/// </summary>
public sealed class DragStep
{
    private readonly Action<DragContext> run;

    private DragStep(string description, Action<DragContext> run)
    {
        Description = description;
        this.run = run;
    }

    public string Description { get; }

    public void Run(in DragContext context) => run(context);

    public override string ToString() => Description;

    /// <summary>Pauses the hint hand's tween ids, hides it and puts it at its local rest position.</summary>
    public static DragStep ParkHint(string hand, Vector2 rest, params string[] ids) =>
        new($"park {hand}", c => HintHand.Park(c.Game, hand, new Vector3(rest, 0f), ids));

    /// <summary>Pauses the hint hand's tween ids and hides it where it is.</summary>
    public static DragStep HideHint(string hand, params string[] ids) =>
        new($"hide {hand}", c => HintHand.Park(c.Game, hand, null, ids));

    /// <summary>Plays the hint hand's tween ids again and shows it.</summary>
    public static DragStep ReplayHint(string hand, params string[] ids) =>
        new($"replay {hand}", c => HintHand.Replay(c.Game, hand, ids));

    public static DragStep PauseTweens(params string[] ids) =>
        new($"pause {string.Join(", ", ids)}", c => Array.ForEach(ids, c.Game.Tweens.Pause));

    public static DragStep PlayTweens(params string[] ids) =>
        new($"play {string.Join(", ", ids)}", c => Array.ForEach(ids, c.Game.Tweens.Play));

    /// <summary>Switches an object's sprite on (a guide outline, a hint hand).</summary>
    public static DragStep Show(string name) => new($"show {name}", c => SetShown(c, name, true));

    public static DragStep Hide(string name) => new($"hide {name}", c => SetShown(c, name, false));

    public static DragStep SetLocalPosition(string name, Vector2 to) =>
        new($"put {name} at local {to}", c => c.Game.Scenes.Get(name).LocalPosition = new Vector3(to, 0f));

    public static DragStep SetPosition(string name, Vector3 to) =>
        new($"put {name} at {to}", c => c.Game.Scenes.Get(name).Position = to);

    /// <summary>Tweens an object's local rotation to the Euler angles, the shortest way.</summary>
    public static DragStep RotateTo(string name, Vector3 toEuler, float duration) =>
        new($"rotate {name} to {toEuler}", c => c.Game.Tweens.RotateLocal(c.Game.Scenes.Get(name), toEuler, duration));

    public static DragStep PlaySound(string soundObject) =>
        new($"play {soundObject}", c => SceneSounds.Play(c.Game, soundObject));

    public static DragStep StopSound(string soundObject) =>
        new($"stop {soundObject}", c => SceneSounds.Stop(c.Game, soundObject));

    /// <summary>Puts another sprite on the item itself.</summary>
    public static DragStep SetItemSprite(string sprite) =>
        new($"item sprite {sprite}", c => c.Item.AddSprite(sprite));

    public static DragStep SetSprite(string name, string sprite) =>
        new($"{name} sprite {sprite}", c => c.Game.Scenes.Get(name).AddSprite(sprite));

    public static DragStep SetOrder(string name, int order) =>
        new($"{name} order {order}", c => c.Game.Scenes.Get(name).AddSprite().SortingOrder = order);

    /// <summary>Gives the item's touch area another size and centre (a tool's tip while it is held).</summary>
    public static DragStep SetItemTouchArea(Vector2 size, Vector2 center) =>
        new($"touch area {size} at {center}", c => c.Item.AddTouchArea(size, center));

    /// <summary>Anything else a scene needs; <see cref="DragContext.Script"/> reaches the scene script.</summary>
    public static DragStep Do(string description, Action<DragContext> action) => new(description, action);

    private static void SetShown(in DragContext c, string name, bool shown)
    {
        if (c.Game.Scenes.Get(name).Sprite is { } sprite)
        {
            sprite.Enabled = shown;
        }
    }
}
