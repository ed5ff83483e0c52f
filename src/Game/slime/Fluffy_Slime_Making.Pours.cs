/*
 * Each pour is a static record of names, times and positions that the shared Pour routine plays
 * for this recipe. A drop action such as glue_drag starts the matching sequence, and the record's
 * Then callback offers the next item, so the order of the recipe lives in these Next and Then
 * links. The jar chain runs glue, lotion, foam, colour bottles; the bowl chain runs water, starch,
 * spoon.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>The fluffy recipe's five pours of one shape: glue, lotion and foam into the jar, water and starch into the bowl.</summary>
public sealed partial class Fluffy_Slime_Making
{
    private static readonly RecipePour<Fluffy_Slime_Making> GluePour = new()
    {
        Pourer = "Glue", Particles = "Glue_Particle", Sound = "Glue_Sound", Layer = "Glue_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", Exit = new Vector3(1.86f, -7.24f, 0f), ExitEase = Ease.Linear,
        Next = ("Lotion", new Vector3(2.34f, -1.14f, 0f)),
        Then = s => { s.ShowHint("Lotion_Ind", "l_ind", 0f, 0.75f); s.Offer("Lotion"); },
    };

    private static readonly RecipePour<Fluffy_Slime_Making> LotionPour = new()
    {
        Pourer = "Lotion", Particles = "Lotion_Particle", Sound = "Lotion_Sound", Layer = "Lotion_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", Exit = new Vector3(2.09f, -7.39f, 0f), ExitEase = Ease.Linear,
        Next = ("Shaving", new Vector3(2.47f, -1.1f, 0f)),
        Then = s => { s.ShowHint("Shaving_Ind", "s_ind", 0f, 0.86f); s.Offer("Shaving"); },
    };

    /// <summary>
    /// The only pour here that offers several items at once: all five bottles become draggable, and
    /// color_drag withdraws them all when one is accepted, so a single colour goes in.
    /// </summary>
    private static readonly RecipePour<Fluffy_Slime_Making> ShavePour = new()
    {
        Pourer = "Shaving", Particles = "Shaving_Particle", Sound = "Shaving_Sound", Layer = "Shave_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", Exit = new Vector3(2.28f, -7.39f, 0f), ExitEase = Ease.Linear,
        Next = ("Color_Bar", new Vector3(0f, -3.22f, 0f)),
        Then = s => { foreach (var bottle in Fluffy_Slime_Drag.ColourBottles) { s.Offer(bottle); } },
    };

    private static readonly RecipePour<Fluffy_Slime_Making> JugPour = new()
    {
        Pourer = "Jug", Particles = "Jug_Particle", Sound = "Jug_Sound", Layer = "Water_in_Bowl", Duration = 2f,
        Burst = "Button_Particle1", Exit = new Vector3(4.85f, -6.8f, 0f),
        Next = ("Startch", new Vector3(4.18f, -1.57f, 0f)),
        Then = s => { s.ShowHint("Startch_Ind", "st_ind", 0f, 0.55f); s.Offer("Startch"); },
    };

    /// <summary>
    /// Next shifts the bowl already on screen from x 7.45 to 6.32, beneath the spoon's range of
    /// 5.64 to 7.96. The bowl is not offered here: wait1 does that after ninety strokes.
    /// </summary>
    private static readonly RecipePour<Fluffy_Slime_Making> StarchPour = new()
    {
        Pourer = "Startch", Particles = "Startch_Particle", Sound = "Startch_Sound", Layer = "Startch_in_Bowl", Duration = 2f,
        Burst = "Button_Particle1", Exit = new Vector3(4.76f, -7.07f, 0f),
        Next = ("Bowl2", new Vector3(6.32f, -1.36f, 0f)),
        Then = s => s.StartSequence(s.SpoonIn()),
    };

    public IEnumerator<Wait> glue_wait() => Pour(GluePour).GetEnumerator();

    public IEnumerator<Wait> lotion_wait() => Pour(LotionPour).GetEnumerator();

    public IEnumerator<Wait> shave_wait() => Pour(ShavePour).GetEnumerator();

    public IEnumerator<Wait> jug_wait() => Pour(JugPour).GetEnumerator();

    public IEnumerator<Wait> startch_wait() => Pour(StarchPour).GetEnumerator();

    /// <summary>The second entry after the starch: the spoon slides into the bowl, and then the stirring starts.</summary>
    private IEnumerator<Wait> SpoonIn()
    {
        SlideIn("Spoon", 6.91f, -0.36f);
        yield return Wait(0.3f);
        Offer("Spoon");
        // Starts the meter only once the spoon is in place and draggable. Update feeds it from
        // then on, and its triggers at 20 to 90 strokes drive the rest; obj, when set, is measured
        // instead of the spoon.
        Stir.Start(obj ?? Find("Spoon"), threshold);
    }
}
