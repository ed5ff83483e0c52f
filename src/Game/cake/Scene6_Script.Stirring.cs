using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 6: a hundred and twenty strokes of the spoon stir butter, borax and colour into one mixture.</summary>
public sealed partial class Scene6_Script
{
    private static readonly string[] Layers = ["Butter_in_Bowl", "Borax_in_Bowl", "Color_in_Bowl"];

    private static readonly StirTrigger<Scene6_Script>[] StirSteps =
    [
        new(20, s => { s.Blend(0.8f, 0.1f, 0.1f); s.BarTo(s.bar, 0.71f); s.StartSequence(s.mixture_anim()); }),
        new(40, s => { s.Blend(0.6f, 0.4f, 0.1f); s.BarTo(s.bar, 1.42f); }),
        new(60, s => { s.Blend(0.4f, 0.6f, 0.1f); s.BarTo(s.bar, 2.13f); }),
        new(80, s => { s.Blend(0.2f, 0.8f, 0.1f); s.BarTo(s.bar, 2.84f); }),
        new(100, s => { s.Blend(0f, 1f, 0.5f); s.BarTo(s.bar, 3.55f); }),
        new(110, s => { s.SetSpriteIfAny("Mixture_in_Bowl", KitColours.Named("_Mix2")); s.BarTo(s.bar, 4.26f); }),
        new(120, s => s.FinishStirring()),
    ];

    /// <summary>The three layers shrink in 0.1 s while the mixture fades in.</summary>
    private void Blend(float layerScale, float mixtureAlpha, float fadeTime)
    {
        foreach (var layer in Layers)
        {
            Scale(layer, layerScale, layerScale, 0.1f);
        }
        Fade("Mixture_in_Bowl", mixtureAlpha, fadeTime);
    }

    private void FinishStirring()
    {
        BarTo(bar, 4.97f);
        SetSprite("Spoon", "spoon");
        StopSound("Mixture_Sound");
        mixture_helper = true;
        StartSequence(spoon_wait());
    }

    /// <summary>The mixture bubbles: its layers flip every 0.2 s until stirring is done.</summary>
    private IEnumerable<Wait> mixture_anim() => Bubble(() => mixture_helper, "Mixture_in_Bowl", "Butter_in_Bowl", "Color_in_Bowl");

    private IEnumerator<Wait> spoon_wait()
    {
        yield return Wait(0.3f);
        Required(bar, nameof(bar)).SetActive(false);
        Shown("Rotate_Object", false);
        Move("Spoon", 0.39f, 7.83f);
        yield return Wait(0.3f);
        Win();
    }
}
