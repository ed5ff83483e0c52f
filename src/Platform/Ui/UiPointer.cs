using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>
/// The finger on the UI. A slider follows the finger from the press. A button or toggle outside scroll views acts on
/// the press, as tap buttons in the world do. Inside a scroll view the press waits: a finger that moves further than
/// <see cref="TapSlop"/> drags the view (and the control never acts), one that lifts before that presses the control.
/// A press on a drifting view stops it where it is.
/// </summary>
internal sealed class UiPointer(SceneWorld world, UiSelection routines, UiLayer ui) : IPointerLayer
{
    /// <summary>How far, in stage units, a finger may wobble and still tap: about 4 mm on a phone, a child's tap wobbles.</summary>
    public const float TapSlop = 0.3f;

    private Mode mode;
    private SceneObject? control;
    private SceneObject? view;
    private Vector2 pressedAt;
    private float heldSeconds;
    private float grab;

    private enum Mode
    {
        None,
        Held,
        Waiting,
        Scrolling,
        Sliding,
    }

    public bool Press(PointerEvent e, out SceneObject? target)
    {
        Reset();
        var at = ui.ScreenToStage(e.ScreenPoint);
        target = UiHitTest.Topmost(world, at);
        if (target == null)
        {
            return false;
        }
        pressedAt = at;
        view = target.ScrollPart != null ? target : UiHitTest.EnclosingScroll(target);
        view?.ScrollPart!.StopMovement();
        var pressed = ControlOf(target);
        if (pressed?.SliderPart is { } slider)
        {
            mode = Mode.Sliding;
            control = pressed;
            routines.Select(pressed);
            Play(slider.Sound, pressed);
            grab = Grab(pressed, at);
            Slide(at);
            return true;
        }
        control = pressed;
        mode = view != null ? Mode.Waiting : Mode.Held;
        if (pressed != null && view == null)
        {
            Act(pressed);
        }
        return true;
    }

    public void Drag(PointerEvent e)
    {
        var at = ui.ScreenToStage(e.ScreenPoint);
        heldSeconds += ui.FrameSeconds;
        switch (mode)
        {
            case Mode.Waiting when Vector2.Distance(at, pressedAt) > TapSlop:
                mode = Mode.Scrolling;
                control = null;
                var along = Along(view!, at);
                view!.ScrollPart!.BeginDrag(along, heldSeconds > 0f ? (along - Along(view, pressedAt)) / heldSeconds : 0f);
                break;
            case Mode.Scrolling:
                view!.ScrollPart!.DragTo(Along(view, at), ui.FrameSeconds);
                break;
            case Mode.Sliding:
                Slide(at);
                break;
        }
    }

    public void Release(PointerEvent e)
    {
        if (mode == Mode.Waiting && control is { IsDestroyed: false } pressed && pressed.ActiveInHierarchy)
        {
            Act(pressed);
        }
        else if (mode == Mode.Scrolling && view is { IsDestroyed: false })
        {
            view.ScrollPart!.EndDrag();
        }
        Reset();
    }

    public void Reset()
    {
        if (mode == Mode.Scrolling && view is { IsDestroyed: false, ScrollPart: { } scroll })
        {
            scroll.EndDrag();
        }
        mode = Mode.None;
        control = null;
        view = null;
        grab = 0f;
        heldSeconds = 0f;
    }

    /// <summary>
    /// The control a press on <paramref name="hit"/> is for: the hit object or the nearest ancestor that is a button, a
    /// toggle or a slider (a press on a button's icon presses the button), not looking past a scroll view.
    /// </summary>
    private static SceneObject? ControlOf(SceneObject hit)
    {
        for (var o = hit; o != null; o = o.ParentObject)
        {
            if (o.TapButton is { Enabled: true } || o.TogglePart is { Enabled: true } || o.SliderPart is { Enabled: true })
            {
                return o;
            }
            if (o.ScrollPart != null || o.CanvasPart != null)
            {
                return null;
            }
        }
        return null;
    }

        /// <summary>What a tap on a control does: a button calls its press action, a toggle flips and calls its action if it changed.</summary>
    private void Act(SceneObject target)
    {
        if (target.TapButton is { Enabled: true } button)
        {
            Play(button.Sound, target);
            routines.Call(target, button.PressAction);
            return;
        }
        if (target.TogglePart is { Enabled: true } toggle)
        {
            routines.Select(target);
            if (!toggle.Press())
            {
                return;
            }
            Play(toggle.Sound, target);
            if (toggle.ChangeAction is { } action)
            {
                routines.Call(target, action);
            }
        }
    }

    private void Slide(Vector2 at)
    {
        if (control is not { IsDestroyed: false, SliderPart: { Enabled: true } slider } target
            || !TouchHitTest.TryLocalPoint(target, at, out var local))
        {
            return;
        }
        if (slider.SetFromLocalX(local.X + grab) && slider.ChangeAction is { } action)
        {
            routines.Call(target, action);
        }
    }

    /// <summary>A press on the handle keeps the handle under the finger; a press beside it moves it to the finger.</summary>
    private static float Grab(SceneObject target, Vector2 at)
    {
        var slider = target.SliderPart!;
        if (slider.Handle is not { } handle || !TouchHitTest.TryLocalPoint(target, at, out var local))
        {
            return 0f;
        }
        Scene.Components.UiBox.AlongAxis(handle, horizontal: true, out var low, out var high);
        return local.X >= low && local.X <= high ? slider.HandleX - local.X : 0f;
    }

    private static float Along(SceneObject scrollView, Vector2 at)
    {
        TouchHitTest.TryLocalPoint(scrollView, at, out var local);
        return scrollView.ScrollPart!.Axis == ScrollAxis.Horizontal ? local.X : local.Y;
    }

    private void Play(string? sound, SceneObject source)
    {
        if (sound != null)
        {
            world.AudioOutput.Play(sound, false, 1f, source.Name);
        }
    }
}
