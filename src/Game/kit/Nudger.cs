using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Kit;

/// <summary>
/// Helps a child who has stalled: when nothing has been pressed for <see cref="IdleSeconds"/> while the scene
/// waits for the child, the thing that moves the scene on (an offered item, the button the next step needs)
/// gives a small wiggle and a soft sound, and again every <see cref="IdleSeconds"/>; several such things take
/// turns. A stir item wiggles side to side, the only strokes that count. Pressing anywhere stops a wiggle at
/// once and puts the object back as it was.
/// </summary>
internal sealed class Nudger(IGame game)
{
    public const float IdleSeconds = 6f;
    public const string SoundObject = "Nudge_Sound";

    private const float Turn = 7f;
    private const float Sway = 0.25f;
    private const float Pulse = 1.12f;

    private readonly List<ISceneObject> targets = [];
    private double idle;
    private int turn;
    private readonly List<ITween> wiggle = [];
    private ISceneObject? wiggling;
    private Vector3 restPosition, restRotation, restScale;
    private bool swaying;

    /// <summary>Watches an object as something the child should do next; it stops being one by itself when done.</summary>
    public void Watch(ISceneObject target)
    {
        if (!targets.Contains(target))
        {
            targets.Add(target);
        }
        idle = 0;
    }

    public void Forget(ISceneObject target) => targets.Remove(target);

    public IEnumerator<Wait> Run()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Step();
        }
    }

    private void Step()
    {
        // Counted in frame time: inside a step sequence the clock reads the moment its last wait ended.
        idle += game.Time.DeltaTime;
        if (game.Input.PressedThisFrame || game.Input.PointerDown)
        {
            idle = 0;
            StopWiggle(restore: !swaying);
            return;
        }
        if (wiggling != null && wiggle.TrueForAll(t => t.IsComplete))
        {
            wiggling = null; // the wiggle ended where it began
        }
        targets.RemoveAll(t => !Waiting(t));
        if (targets.Count == 0)
        {
            idle = 0;
            return;
        }
        if (idle < IdleSeconds)
        {
            return;
        }
        idle = 0;
        Wiggle(targets[turn++ % targets.Count]);
    }

    /// <summary>Whether the object still waits for the child: an item still on offer, a button still on.</summary>
    private static bool Waiting(ISceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }
        if (target.GetBehaviour<DragItem>() is { } drag)
        {
            return !drag.IsFinished;
        }
        return target.Button is { Enabled: true };
    }

    private void Wiggle(ISceneObject target)
    {
        StopWiggle(restore: true);
        wiggle.Clear();
        wiggling = target;
        restPosition = target.LocalPosition;
        restRotation = target.LocalEulerAngles;
        restScale = target.LocalScale;
        var drag = target.GetBehaviour<DragItem>();
        swaying = drag is { Entry.Zone: null };
        var tweens = game.Tweens;
        if (swaying)
        {
            wiggle.Add(tweens.MoveLocalX(target, restPosition.X + Sway, 0.15f).SetEase(Ease.InOutSine).SetLoops(4, LoopKind.Yoyo));
        }
        else if (drag != null)
        {
            wiggle.Add(tweens.RotateLocal(target, restRotation + new Vector3(0f, 0f, Turn), 0.1f).SetEase(Ease.InOutSine).SetLoops(2, LoopKind.Yoyo));
            wiggle.Add(tweens.RotateLocal(target, restRotation - new Vector3(0f, 0f, Turn), 0.1f).SetEase(Ease.InOutSine).SetLoops(2, LoopKind.Yoyo).SetDelay(0.2f));
        }
        else
        {
            wiggle.Add(tweens.Scale(target, restScale * Pulse, 0.15f).SetEase(Ease.InOutSine).SetLoops(4, LoopKind.Yoyo));
        }
        var sound = game.Scenes.Find(SoundObject) ?? game.Scenes.Create(SoundObject);
        (sound.Audio ?? sound.AddAudio(SoundObject)).Play();
    }

    private void StopWiggle(bool restore)
    {
        if (wiggling == null)
        {
            return;
        }
        foreach (var tween in wiggle)
        {
            tween.Kill();
        }
        wiggle.Clear();
        if (!wiggling.IsDestroyed && restore)
        {
            wiggling.LocalPosition = restPosition;
            wiggling.LocalEulerAngles = restRotation;
            wiggling.LocalScale = restScale;
        }
        wiggling = null;
    }
}
