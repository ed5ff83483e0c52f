using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 5: a hundred and thirty strokes of the spoon melt the butter while the bar fills.</summary>
public sealed partial class Scene5_Script
{
    /// <summary>What the stirring does at each count: the pieces shrink, the melted butter fades in and changes, the bar moves.</summary>
    private static readonly StirTrigger<Scene5_Script>[] StirSteps =
    [
        new(20, s => { s.Melt(0.8f, 0.1f, 0.1f); s.BarTo(s.bar, 0.62f); s.StartSequence(s.mixture_anim()); }),
        new(40, s => { s.Melt(0.6f, 0.4f, 0.1f); s.BarTo(s.bar, 1.24f); }),
        new(60, s => { s.Melt(0.4f, 0.6f, 0.1f); s.BarTo(s.bar, 1.86f); }),
        new(80, s => { s.Melt(0.2f, 0.8f, 0.1f); s.BarTo(s.bar, 2.48f); }),
        new(100, s => { s.HoldEveryPiece(); s.Melt(0f, 1f, 0.5f); s.BarTo(s.bar, 3.1f); }),
        new(110, s => { s.SetSprite("Mixture", "butter_mixture2"); s.BarTo(s.bar, 3.72f); }),
        new(120, s => { s.SetSprite("Mixture", "butter_mixture3"); s.BarTo(s.bar, 4.34f); }),
        new(130, s => s.FinishStirring()),
    ];

    /// <summary>Every piece shrinks in 0.1 s and the melted butter fades towards full.</summary>
    private void Melt(float pieceScale, float butterAlpha, float fadeTime)
    {
        ShrinkPieces(pieceScale);
        Fade("Mixture", butterAlpha, fadeTime);
    }

    private void FinishStirring()
    {
        BarTo(bar, 4.96f);
        RemoveBody("Spoon");
        StopSound("Mixture_Sound");
        StopSound("Fry_Sound");
        mixture_helper = true;
        StartSequence(spoon_wait());
    }

    /// <summary>The melted butter bubbles: its picture flips every 0.2 s until stirring is done.</summary>
    private IEnumerable<Wait> mixture_anim() => Bubble(() => mixture_helper, "Mixture");
}
