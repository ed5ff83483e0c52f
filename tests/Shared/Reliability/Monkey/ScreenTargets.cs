using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Gate;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// What a child could aim at right now: while a card or the parents' check covers the scene, only its keys, buttons
/// and face; otherwise every enabled tap button, offered item, touch area and UI control whose press point lies in
/// the window. Points inside touch areas are picked at random, so the edges of areas get pressed too.
/// </summary>
public sealed class ScreenTargets(IRandom random)
{
    /// <summary>Where a card's close button sits on the stage (the advert cards draw it there).</summary>
    public static readonly Vector2 CardCloseButton = new(2.05f, 3.45f);

    private readonly List<Target> found = [];

    public IReadOnlyList<Target> Find(GameRuntime game)
    {
        found.Clear();
        if (game.Overlay is { TakesPointer: true })
        {
            FindOnOverlay(game);
            return found;
        }
        foreach (var root in game.World.Roots)
        {
            Visit(game, root);
        }
        return found;
    }

    private void FindOnOverlay(GameRuntime game)
    {
        var gate = game.ParentGate;
        if (gate.Task != null)
        {
            for (var key = 0; key < ParentGate.Keys.Count; key++)
            {
                found.Add(new Target(TargetKind.GateKey, $"key {key}", game.UiLayer.StageToScreen(ParentGate.Keys[key]), Key: key));
            }
            found.Add(new Target(TargetKind.GateClose, "gate close", game.UiLayer.StageToScreen(ParentGate.CloseButton)));
            return;
        }
        if (gate.IsShowing)
        {
            found.Add(new Target(TargetKind.Card, "not now card", game.UiLayer.StageToScreen(Vector2.Zero)));
            return;
        }
        if (game.Ads is LocalAds { Card: not AdCard.None } ads)
        {
            found.Add(new Target(TargetKind.Card, $"{ads.Card} card", game.UiLayer.StageToScreen(new Vector2(random.Range(-2f, 2f), random.Range(-3f, 3f)))));
            if (ads.CloseAvailable)
            {
                found.Add(new Target(TargetKind.CardClose, $"{ads.Card} close", game.UiLayer.StageToScreen(CardCloseButton)));
            }
        }
    }

    private void Visit(GameRuntime game, SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (TargetOf(game, obj) is { } target && InWindow(game, target.Screen))
        {
            found.Add(target);
        }
        foreach (var child in obj.Children)
        {
            Visit(game, child);
        }
    }

    private Target? TargetOf(GameRuntime game, SceneObject obj)
    {
        if (!Matrix4x4.Invert(obj.LocalToWorld, out _))
        {
            return null; // scaled to nothing (a button still to pop in): there is nothing to see or press
        }
        var area = obj.TouchArea;
        var takesPointer = area is { Enabled: true } && !IsIdleButton(obj);
        if (obj.InCanvas)
        {
            if (!takesPointer && obj.ScrollPart == null)
            {
                return null;
            }
            if (obj.TogglePart is { Enabled: false } || obj.SliderPart is { Enabled: false })
            {
                return null;
            }
            var local = area is { } a ? Inside(a.Center, a.Size) : obj.RectPart is { } rect ? Inside(Vector2.Zero, rect.Size) : Vector2.Zero;
            return new Target(TargetKind.Ui, obj.Name, game.UiLayer.StageToScreen(Flat(obj.TransformPoint(new Vector3(local, 0f)))), obj);
        }
        if (!takesPointer)
        {
            return null;
        }
        var screen = ToScreen(game, Flat(obj.TransformPoint(new Vector3(Inside(area!.Center, area.Size), 0f))));
        if (obj.TapButton is { Enabled: true })
        {
            return new Target(TargetKind.Button, obj.Name, screen, obj);
        }
        foreach (var behaviour in obj.Behaviours)
        {
            if (behaviour is DragItem { IsFinished: false } item)
            {
                return new Target(TargetKind.Draggable, obj.Name, screen, obj, DropPoint(game, obj, item));
            }
        }
        return new Target(TargetKind.Touch, obj.Name, screen, obj);
    }

    /// <summary>The centre of the item's drop zone in window pixels, when its row has one.</summary>
    private static Vector2? DropPoint(GameRuntime game, SceneObject obj, DragItem item)
    {
        if (item.Entry?.Zone is not { } zone)
        {
            return null;
        }
        var centre = new Vector2((zone.XMin + zone.XMax) / 2f, (zone.YMin + zone.YMax) / 2f);
        if (zone.Local && obj.ParentObject is { } parent)
        {
            centre = Flat(parent.TransformPoint(new Vector3(centre, 0f)));
        }
        return ToScreen(game, centre);
    }

    /// <summary>A disabled tap button with nothing else listening lets presses through; it is nothing to aim at.</summary>
    private static bool IsIdleButton(SceneObject obj)
    {
        if (obj.TapButton is not { Enabled: false })
        {
            return false;
        }
        foreach (var behaviour in obj.Behaviours)
        {
            if (behaviour is IPointerHandler)
            {
                return false;
            }
        }
        return true;
    }

    private Vector2 Inside(Vector2 centre, Vector2 size) =>
        centre + new Vector2(random.Range(-0.4f, 0.4f) * size.X, random.Range(-0.4f, 0.4f) * size.Y);

    public static Vector2 ToScreen(GameRuntime game, Vector2 world) => Flat(game.CameraRig.WorldToScreen(new Vector3(world, 0f)));

    private static bool InWindow(GameRuntime game, Vector2 screen) =>
        screen.X >= 0f && screen.Y >= 0f && screen.X < game.Screen.Width && screen.Y < game.Screen.Height;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
