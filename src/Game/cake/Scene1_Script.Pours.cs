using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game;

/// <summary>Cake scene 1: the four pours share one routine; the plans hold what differs.</summary>
public sealed partial class Scene1_Script
{
    private static readonly PourPlan FlourPour = new()
    {
        Pourer = "Flour",
        Anim = "flour_anim",
        Particles = ["Flour_Particle", "2D_Smoke_01"],
        Sound = "Flour_Sound",
        Fills = [new("Flour_in_Bowl", new Vector3(0.95f, 0.95f, 1f), Ease.Linear), new("Flour_in_Bag", Vector3.Zero, Ease.Linear, XOnly: true)],
        Shake = (new Vector3(1.02f, 1.61f, 0f), "fl_move"),
        WinAtPourEnd = true,
        Settle = s => s.Rotate("Flour", 0f, 0.2f),
        SettleWait = 0.2f,
        Leave = ("Flour", new Vector3(6.68f, 1.61f, 0f), 0.5f, Ease.Linear),
        LeaveWait = 0.5f,
        Next = ("Sugar", new Vector3(-2.27f, -1.62f, 0f), Ease.OutBack),
        Offer = s => s.Offer("Sugar_Spoon"),
    };

    private static readonly PourPlan SugarPour = new()
    {
        Pourer = "Sugar_Spoon",
        Anim = "sugar_anim",
        PourerScale = 0.7f,
        Particles = ["Sugar_Particle"],
        Sound = "Sugar_Sound",
        Fills = [new("Sugar_in_Bowl", Vector3.One, Ease.Linear)],
        Shake = (new Vector3(2.09f, 2.37f, 0f), "su_id"),
        WinAtPourEnd = true,
        Settle = s => s.Move("Sugar_Spoon", -0.26f, 0.79f),
        SettleWait = 0.3f,
        Leave = ("Sugar", new Vector3(-5.25f, -1.62f, 0f), 0.3f, Ease.OutQuad),
        LeaveWait = 0.3f,
        Next = ("Egg1", new Vector3(-2.31f, -1.92f, 0f), Ease.OutQuad),
        Offer = s => s.Offer("Egg1"),
    };

    private static readonly PourPlan MilkPour = new()
    {
        Pourer = "Milk",
        Anim = "milk_anim",
        Particles = ["Milk_Particle"],
        Sound = "Milk_Sound",
        Fills = [new("Milk_in_Bowl", Vector3.One), new("Milk_in_Cup", Vector3.Zero)],
        Settle = s => s.Rotate("Milk", 0f, 0.2f),
        SettleWait = 0.2f,
        Leave = ("Milk", new Vector3(-5.82f, -1.84f, 0f), 0.3f, Ease.Linear),
        LeaveWait = 0.3f,
        Next = ("Butter_Plate", new Vector3(2.16f, -2.18f, 0f), Ease.OutQuad),
        Offer = s => s.Offer("Butter_Plate"),
    };

    private static readonly PourPlan FlavourPour = new()
    {
        Pourer = "Flavour_Bowl",
        Anim = "flavour_anim",
        Particles = ["Flavour_Particle"],
        Sound = "Flour_Sound",
        Fills = [new("flavour", Vector3.Zero), new("Flavour_in_Bowl", Vector3.One)],
        Settle = s => s.Rotate("Flavour_Bowl", 0f, 0.1f),
        SettleWait = 0.2f,
        Leave = ("Flavour_Bowl", new Vector3(5.65f, -1.8f, 0f), 0.3f, Ease.Linear),
        LeaveWait = 0.5f,
        Next = ("Mixer", new Vector3(0.73f, -0.16f, 0f), Ease.OutQuad),
        Offer = s => s.OfferMixer(),
    };

    private IEnumerator<Wait> Pour(PourPlan plan)
    {
        yield return Wait(0.3f);

        ZoomIn();
        Game.Tweens.Pause(plan.Anim);
        Find(plan.Pourer).LocalScale = new Vector3(plan.PourerScale, plan.PourerScale, 1f);
        foreach (var particles in plan.Particles)
        {
            Find(particles).Particles?.Play();
        }
        Sound(plan.Sound);
        foreach (var fill in plan.Fills)
        {
            var target = Find(fill.Name);
            var tween = fill.XOnly ? Game.Tweens.ScaleX(target, fill.Scale.X, 3f) : Game.Tweens.Scale(target, fill.Scale, 3f);
            tween.SetEase(fill.Ease);
        }
        if (plan.Shake is var (to, id))
        {
            HintHand.Endless(Game.Tweens.MoveLocal(Find(plan.Pourer), to, 0.5f).SetEase(Ease.Linear), id);
        }
        yield return Wait(3f);

        ZoomOut();
        foreach (var particles in plan.Particles)
        {
            Find(particles).Particles?.Stop();
        }
        StopSound(plan.Sound);
        if (plan.WinAtPourEnd)
        {
            win_sound_play();
        }
        if (plan.Shake is var (_, shakeId))
        {
            Game.Tweens.Pause(shakeId);
        }
        yield return Wait(0.2f);

        plan.Settle(this);
        yield return Wait(plan.SettleWait);

        var (leaver, away, duration, ease) = plan.Leave;
        Game.Tweens.MoveLocal(Find(leaver), away, duration).SetEase(ease);
        Sparkle();
        if (!plan.WinAtPourEnd)
        {
            win_sound_play();
        }
        yield return Wait(plan.LeaveWait);

        var (next, at, enterEase) = plan.Next;
        Enter(next, at, enterEase);
        yield return Wait(0.3f);

        plan.Offer(this);
    }
}
