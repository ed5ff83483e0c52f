using BusyFingers.Platform.Overlays;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Input;

/// <summary>
/// Sends the pointer to scene objects: a press goes to the topmost touch area under it (its tap button
/// calls its press action, its pointer behaviours get the press), then that object gets a drag update
/// every following frame while the finger stays down, wherever it is, and the release. While an overlay
/// covers the scene, presses go to the overlay instead (the stage camera turns them into stage points). A layer
/// over the world (the UI) is offered each press before the world and follows the presses it takes.
/// </summary>
public sealed class PointerRouter(InputState input, SceneWorld world, IButtonRoutines routines, Func<IOverlay?>? overlay = null, Camera2D? stage = null,
    IPointerLayer? pointerLayer = null)
{
    private SceneObject? held;
    private bool layerHeld;

    public SceneObject? Held => held;

    public void Update()
    {
        var e = new PointerEvent(input.PointerScreen, input.PointerWorld);
        if (input.PressedThisFrame && overlay?.Invoke() is { TakesPointer: true } layer && stage != null)
        {
            var p = stage.ScreenToWorld(new Vector3(input.PointerScreen, 0f));
            layer.Press(new Vector2(p.X, p.Y));
        }
        else if (input.PressedThisFrame && pointerLayer != null && pointerLayer.Press(e, out var target))
        {
            layerHeld = true;
            held = target;
            if (held != null)
            {
                Notify(held, e, Phase.Down);
            }
        }
        else if (input.PressedThisFrame)
        {
            Press(e);
        }
        else if (input.PointerDown && (held != null || layerHeld))
        {
            if (layerHeld)
            {
                pointerLayer!.Drag(e);
            }
            if (held != null)
            {
                Notify(held, e, Phase.Drag);
            }
        }
        if (input.ReleasedThisFrame && (held != null || layerHeld))
        {
            var target = held;
            held = null;
            if (layerHeld)
            {
                layerHeld = false;
                pointerLayer!.Release(e);
            }
            if (target != null)
            {
                Notify(target, e, Phase.Up);
            }
        }
    }

    /// <summary>Forgets the held object, for a scene load while the finger is down.</summary>
    public void Reset()
    {
        held = null;
        layerHeld = false;
        pointerLayer?.Reset();
    }

    private void Press(PointerEvent e)
    {
        held = TouchHitTest.Topmost(world, new Vector2(e.WorldPoint.X, e.WorldPoint.Y));
        if (held == null)
        {
            return;
        }
        var target = held;
        if (target.TapButton is { Enabled: true } button)
        {
            if (button.Sound is { } sound)
            {
                world.AudioOutput.Play(sound, false, 1f, target.Name);
            }
            routines.Call(target, button.PressAction);
        }
        Notify(target, e, Phase.Down);
    }

    private static void Notify(SceneObject target, PointerEvent e, Phase phase)
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not IPointerHandler handler)
            {
                continue;
            }
            switch (phase)
            {
                case Phase.Down:
                    handler.PointerDown(e);
                    break;
                case Phase.Drag:
                    handler.PointerDrag(e);
                    break;
                default:
                    handler.PointerUp(e);
                    break;
            }
        }
    }

    private enum Phase
    {
        Down,
        Drag,
        Up,
    }
}
