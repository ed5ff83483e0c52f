using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 1: ninety strokes of the mixer turn the ingredients into batter while the bar fills.</summary>
public sealed partial class Scene1_Script
{
    private static readonly string[] Toppings = ["Sugar_in_Bowl", "Egg1_in_Bowl", "Egg2_in_Bowl", "Butter_in_Bowl", "Flavour_in_Bowl"];
    private static readonly string[] Base = ["Flour_in_Bowl", "Milk_in_Bowl", "Mixture1"];

    /// <summary>What each tenth stroke does to the batter and the bar; the ninetieth finishes the stirring.</summary>
    private static readonly StirTrigger<Scene1_Script>[] StirSteps =
    [
        new(10, s => { s.Blend(Toppings, 0.6f, 0.5f); s.Fade("Mixture1", 0.3f, 0.5f); s.BarTo(s.bar, 0.55f); s.StartSequence(s.FlipBatter()); }),
        new(20, s => { s.Blend(Toppings, 0.3f, 0.5f); s.Fade("Mixture1", 0.6f, 0.5f); s.BarTo(s.bar, 1.1f); }),
        new(30, s => { s.Blend(Toppings, 0f, 0.5f); s.Fade("Mixture1", 1f, 0.5f); s.BarTo(s.bar, 1.65f); }),
        new(40, s => { s.SetSprite("Mixture1", "mixture3"); s.BarTo(s.bar, 2.2f); }),
        new(50, s => { s.Blend(Base, 0.6f, 0.3f); s.Fade("Mixture2", 0.3f, 0.3f); s.BarTo(s.bar, 2.75f); }),
        new(60, s => { s.Blend(Base, 0.3f, 0.3f); s.Fade("Mixture2", 0.6f, 0.3f); s.BarTo(s.bar, 3.3f); }),
        new(70, s => { s.Blend(Base, 0f, 0.3f); s.Fade("Mixture2", 1f, 0.3f); s.BarTo(s.bar, 3.85f); }),
        new(80, s => { s.SetSprite("Mixture2", "mixture4"); s.BarTo(s.bar, 4.4f); }),
        new(90, s => s.FinishStirring()),
    ];

    /// <summary>The flavour pour ends here: the mixer is offered with its stirring arrow and the bar.</summary>
    private void OfferMixer()
    {
        Sound("Mix_Ing");
        Offer("Mixer");
        Stir.Start(obj ?? Find("Mixer"), threshold);
        Shown("Rotate_Object", true);
        Required(bar, nameof(bar)).SetActive(true);
    }

    private void FinishStirring()
    {
        BarTo(bar, 4.95f);
        mixture_helper = true;
        Shown("Rotate_Object", false);
        StopSound("Mixer_Sound");
        StartSequence(MixerAway());
    }

    private void Blend(string[] layers, float alpha, float duration)
    {
        foreach (var layer in layers)
        {
            Fade(layer, alpha, duration);
        }
    }

    /// <summary>The batter flips back and forth every 0.2 s while it is being stirred.</summary>
    private IEnumerable<Wait> FlipBatter() => Bubble(() => mixture_helper, "Mixture1", "Mixture2");

    private IEnumerable<Wait> MixerAway()
    {
        yield return Wait(0.5f);
        Required(bar, nameof(bar)).SetActive(false);
        BarTo(bar, 0f);
        Move("Mixer", 0.74f, 7.41f);
        Sparkle();
        yield return Wait(0.5f);
        Move("Bowl", 1.17f, 1.99f);
        yield return Wait(0.3f);
        Enter("Big_Plate", 0f, -1.22f);
        Game.Tweens.Play("plate_anim");
        yield return Wait(0.5f);
        Game.Tweens.Pause("plate_anim");
        Find("Big_Plate").LocalScale = Vector3.One;
        Offer("Bowl");
    }
}
