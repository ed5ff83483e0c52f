/*
 * Runs two timed sequences, a pour and a bake, as iterators that yield a Wait between steps, with
 * timings, object names and callbacks taken from a plan. Nothing in either body runs until the
 * sequence is first stepped, so a bad name or unset field faults then and not at the call. Pour
 * streams, settles, sends an object away, may bring in the next, then hands control to the plan's
 * Then. Bake ends once its sound stops, so what follows is up to the caller.
 */
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Kit;

/// <summary>The pour and bake routines that kitchen, slime and studio scenes share, driven by their plans.</summary>
public abstract partial class SceneScript
{
    /// <summary>A pour step sequence, from the moment the item was dropped where it pours.</summary>
    internal IEnumerable<Wait> Pour<TScript>(PourPlan<TScript> plan) where TScript : SceneScript
    {
        // The plan's callbacks take the concrete script type; a plan run on a script of another
        // type throws InvalidCastException here.
        var self = (TScript)this;
        yield return Wait(0.3f);

        plan.OnStream?.Invoke(self);
        if (plan.Anim is { } anim)
        {
            Game.Tweens.Pause(anim);
        }
        if (plan.PourerScale is { } scale)
        {
            Find(plan.Pourer).LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }
        foreach (var particles in plan.Particles)
        {
            PlayParticles(particles);
        }
        Sound(plan.Sound);
        foreach (var fill in plan.Fills)
        {
            // Fills last as long as the stream, so they end with the wait below; with XOnly just
            // Scale.X is used.
            var target = Find(fill.Name);
            var tween = fill.XOnly ? Game.Tweens.ScaleX(target, fill.Scale.X, plan.Duration) : Game.Tweens.Scale(target, fill.Scale, plan.Duration);
            tween.SetEase(fill.Ease);
        }
        if (plan.Shake is var (to, id))
        {
            HintHand.Endless(Game.Tweens.MoveLocal(Find(plan.Pourer), to, 0.5f).SetEase(Ease.Linear), id);
        }
        yield return Wait(plan.Duration);

        plan.OnStreamEnd?.Invoke(self);
        foreach (var particles in plan.Particles)
        {
            StopParticles(particles);
        }
        StopSound(plan.Sound);
        Praise(plan.WinAt, plan.SparkleAt, PourMoment.StreamEnd);
        // The shake drives the pourer's local position, so it must be paused before the leaving
        // move, which would otherwise compete with it if the pourer is what leaves.
        if (plan.Shake is var (_, shakeId))
        {
            Game.Tweens.Pause(shakeId);
        }
        yield return Wait(0.2f);

        // Settle replaces the default turn back to 0 degrees; neither is waited for unless
        // SettleWait is positive.
        if (plan.Settle is { } settle)
        {
            settle(self);
        }
        else
        {
            Rotate(plan.Pourer, 0f, 0.1f);
        }
        if (plan.SettleWait > 0f)
        {
            yield return Wait(plan.SettleWait);
        }

        var (leaver, away, duration, ease) = plan.Leave;
        Move(leaver, away, duration, ease);
        plan.OnLeave?.Invoke(self);
        Praise(plan.WinAt, plan.SparkleAt, PourMoment.Leave);
        yield return Wait(plan.LeaveWait);

        if (plan.Next is var (next, at, enterEase))
        {
            Enter(next, at, enterEase);
            yield return Wait(plan.NextWait);
        }
        plan.Then(self);
    }

    /// <summary>
    /// An oven bake, from the moment the door shut: the bar's marker runs to its end while the oven hums and
    /// the door's picture glows brighter at the plan's moments.
    /// </summary>
    internal IEnumerable<Wait> Bake<TScript>(BakePlan<TScript> plan, ISceneObject? bar) where TScript : SceneScript
    {
        var self = (TScript)this;
        Required(bar, nameof(bar)).SetActive(true);
        BarTo(bar, plan.MarkerEnd, plan.Length, Ease.Linear);
        Sound(plan.Sound);
        plan.OnStart?.Invoke(self);
        var t = 0f;
        // At holds times from the start in ascending order, and t the last one reached. With At 1
        // and 2.5 and Length 4, the waits are 1, 1.5 and 1.5. At needs an entry for each picture,
        // while OnPicture may be shorter.
        for (var i = 0; i < plan.Pictures.Length; i++)
        {
            yield return Wait(plan.At[i] - t);
            t = plan.At[i];
            SetSprite(plan.Door, plan.Pictures[i]);
            if (i < plan.OnPicture.Length)
            {
                plan.OnPicture[i]?.Invoke(self);
            }
        }
        yield return Wait(plan.Length - t);
        StopSound(plan.Sound);
    }

    private void Praise(PourMoment win, PourMoment sparkle, PourMoment now)
    {
        if (sparkle == now)
        {
            Sparkle();
        }
        if (win == now)
        {
            win_sound_play();
        }
    }

    internal void StartSequence(IEnumerable<Wait> steps) => StartSequence(steps.GetEnumerator());
}
