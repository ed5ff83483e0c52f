using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Slime;

/// <summary>Ninety strokes of the spoon turn water and starch into the fluffy mixture.</summary>
public sealed partial class Fluffy_Slime_Making
{
    private static readonly StirTrigger<Fluffy_Slime_Making>[] StirSteps =
    [
        new(20, s => { s.Mix(0.2f, 0.8f); s.StartSequence(s.startch_anim()); }),
        new(40, s => s.Mix(0.4f, 0.6f)),
        new(60, s => s.Mix(0.8f, 0.2f)),
        new(80, s => s.Mix(1f, 0f)),
        new(90, s => s.FinishStirring()),
    ];

    /// <summary>The second bowl's layers, white with these alphas: the mixture coming, the water and starch going.</summary>
    private void Mix(float mixture, float waterAndStarch)
    {
        SpriteOf("Mixture_in_Bowl").Color = Rgba.White.WithAlpha(mixture);
        SpriteOf("Water_in_Bowl").Color = Rgba.White.WithAlpha(waterAndStarch);
        SpriteOf("Startch_in_Bowl").Color = Rgba.White.WithAlpha(waterAndStarch);
    }

    private void FinishStirring()
    {
        startch_flip = true;
        Find("Spoon").RemoveDraggable();
        StopSound("Spoon_Sound");
        StartSequence(wait1());
    }
}
