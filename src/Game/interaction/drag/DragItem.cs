using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// The draggable item. While held it follows the finger (keeping the grip offset) within its clamps; on
/// release inside its drop zone it stops being draggable and calls its scene script's drop action, outside it
/// jumps home to where the finger picked it up, with "Up_Sound". The scene's drop table says, per item, which
/// zone, action, sounds and extras apply. An item becomes draggable by carrying this behaviour and a touch
/// area; attaching the behaviour to an item without one gives it a box the size of its sprite.
/// </summary>
public class DragItem(DropTable table) : IBehaviour, IPointerHandler
{
    public const string DownSound = "Down_Sound";
    public const string UpSound = "Up_Sound";

    /// <summary>Depth of the touch point when it becomes a world point; it stays 0, and with the orthographic camera only z depends on it.</summary>
    public Vector3 screenPoint;

    /// <summary>Item position minus the touch point, taken on press.</summary>
    public Vector3 offset;

    /// <summary>The item's world position at the last press: where a miss sends it back.</summary>
    public Vector3 pos;

    private IGame? game;
    private ISceneObject? item;
    private DropEntry? entry;
    private bool held;
    private bool loopSounding;
    private BodyKind? bodyKindBeforeHold;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    /// <summary>The scene script that offered the item, for table steps that need it.</summary>
    public object? Script { get; init; }

    public DropTable Table => table;
    public DropEntry? Entry => entry;
    public bool IsHeld => held;

    /// <summary>Set by a successful drop: from then on the item ignores the pointer.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>
    /// Goes on under another drop table: its row for this item decides the next release. A loop sound of the old
    /// row stops, since the new row may not have one to stop.
    /// </summary>
    public void UseTable(DropTable next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (ReferenceEquals(next, table))
        {
            return;
        }
        StopLoopSound();
        table = next;
        entry = item == null ? null : table.Find(item.Name);
    }

    public void Attached(ISceneObject owner, IGame game)
    {
        this.game = game;
        item = owner;
        entry = table.Find(owner.Name);
        if (entry != null)
        {
            DropTable.CheckAction(game, entry);
        }
        // One finger at a time: at most one item is ever held.
        game.Input.MultiTouch = false;
        if (owner.Touch == null)
        {
            owner.AddTouchArea(SpriteBox(owner, game));
        }
    }

    public void Detached()
    {
        // Taken away while held (a stir meter that completes): nothing else will stop the loop sound.
        if (held)
        {
            held = false;
            StopLoopSound();
            GiveBackBody();
        }
    }

    public void PointerDown(PointerEvent e)
    {
        if (IsFinished || game == null || item == null)
        {
            return;
        }
        offset = item.Position - TouchWorld(e);
        game.Input.PointerVisible = true;
        ActionDownEvent?.Invoke();
        pos = item.Position;
        held = true;
        if (table.PlaysDownSound(entry))
        {
            SceneSounds.Play(game, DownSound);
        }
        if (entry == null)
        {
            return;
        }
        if (entry.LoopSound is { } loop)
        {
            SceneSounds.Play(game, loop);
            loopSounding = true;
        }
        if (entry.LetGo == LetGo.Fall && item.Body is { } body)
        {
            // Held by the finger, not by gravity: no speed builds up while it is carried.
            bodyKindBeforeHold = body.Kind;
            body.Kind = BodyKind.Kinematic;
            body.Velocity = Vector2.Zero;
        }
        Run(entry.OnPress);
    }

    public void PointerDrag(PointerEvent e)
    {
        if (!held || item == null)
        {
            return;
        }
        var to = TouchWorld(e) + offset;
        item.Position = to with { Z = item.Position.Z };
        ActionMoveEvent?.Invoke();
        if (entry == null)
        {
            return;
        }
        var clamps = entry.Clamps;
        for (var i = 0; i < clamps.Count; i++) // every frame while held: no enumerator
        {
            clamps[i].Apply(item);
        }
    }

    public void PointerUp(PointerEvent e)
    {
        if (!held || game == null || item == null)
        {
            return;
        }
        held = false;
        game.Input.PointerVisible = true;
        ActionUpEvent?.Invoke();
        if (entry == null)
        {
            return; // not in the table: it stays where it was let go
        }
        StopLoopSound();
        if (entry.Zone is not { } zone)
        {
            LetItGo(entry.LetGo);
            Run(entry.OnRelease);
            return;
        }
        if (zone.Contains(item))
        {
            Drop(game, item, entry);
            return;
        }
        LetItGo(entry.LetGo);
        Run(entry.OnMiss);
    }

    private void Drop(IGame game, ISceneObject item, DropEntry entry)
    {
        IsFinished = true;
        GiveBackBody();
        item.RemoveBehaviour(this);
        item.RemoveTouchArea();
        Run(entry.OnDrop);
        game.Routines.Call(entry.Action!, item);
    }

    private void LetItGo(LetGo how)
    {
        switch (how)
        {
            case LetGo.ReturnHome:
                item!.Position = pos; // at once: no tween, no visible travel
                break;
            case LetGo.Fall:
                GiveBackBody();
                break;
            default:
                break;
        }
        if (table.PlaysUpSound(entry))
        {
            SceneSounds.Play(game!, UpSound);
        }
    }

    private void StopLoopSound()
    {
        // The loop's object was there when the press started it; gone now, it went with its scene (a load while the
        // item is held), and its sound went with it.
        if (loopSounding && entry?.LoopSound is { } loop && game?.Scenes.Find(loop)?.Audio is { } audio)
        {
            audio.Stop();
        }
        loopSounding = false;
    }

    private void GiveBackBody()
    {
        if (bodyKindBeforeHold is { } kind && item?.Body is { } body)
        {
            body.Kind = kind;
            body.Velocity = Vector2.Zero;
        }
        bodyKindBeforeHold = null;
    }

    private void Run(IReadOnlyList<DragStep> steps)
    {
        var context = new DragContext(game!, item!, this);
        foreach (var step in steps)
        {
            step.Run(context);
        }
    }

    private Vector3 TouchWorld(PointerEvent e) => game!.Camera.ScreenToWorld(new Vector3(e.ScreenPoint, screenPoint.Z));

    private static Vector2 SpriteBox(ISceneObject owner, IGame game)
    {
        if (owner.Sprite?.Sprite is { } sprite && game.Resources.SpriteSize(sprite) is { } size)
        {
            return size;
        }
        game.Log.Info($"\"{owner.Name}\" has no sprite of known size: its touch area is one unit square");
        return Vector2.One;
    }
}
