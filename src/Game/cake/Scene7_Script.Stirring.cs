using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 7: the two stirs. Each cross-fades a layer of colour before stirring into its stirred picture as the
/// strokes add up and moves the bar's marker; the hundred and twentieth stroke finishes it.
/// </summary>
public sealed partial class Scene7_Script
{
    private static readonly StirTrigger<Scene7_Script>[] BowlStirSteps = CrossFade("Color_in_Bowl", "Color_in_Bowl2", s => s.FinishFirstStir());

    private static readonly StirTrigger<Scene7_Script>[] KitStirSteps = CrossFade("Kit_Color", "Kit_Color2", s => s.FinishSecondStir());

    private static StirTrigger<Scene7_Script>[] CrossFade(string before, string after, Action<Scene7_Script> finish) =>
    [
        new(20, s => s.CrossFade(before, after, 0.9f, 0.71f)),
        new(40, s => s.CrossFade(before, after, 0.7f, 1.42f)),
        new(60, s => s.CrossFade(before, after, 0.5f, 2.13f)),
        new(80, s => s.CrossFade(before, after, 0.3f, 2.84f)),
        new(100, s => s.CrossFade(before, after, 0.1f, 3.55f)),
        new(110, s => s.CrossFade(before, after, 0f, 4.26f)),
        new(120, s => { s.BarTo(s.bar, 4.97f); finish(s); }),
    ];

    /// <summary>The layer before stirring fades to <paramref name="alpha"/> as the stirred one fades to its complement, in 0.1 s.</summary>
    private void CrossFade(string before, string after, float alpha, float marker)
    {
        Fade(before, alpha, 0.1f);
        Fade(after, 1f - alpha, 0.1f);
        BarTo(bar, marker);
    }

    private void FinishFirstStir()
    {
        StopSound("Mixture_Sound");
        StartSequence(stick_wait());
    }

    private void FinishSecondStir()
    {
        StopSound("Mixture_Sound");
        StartSequence(stick_wait2());
    }
}
