/*
 * The glue bottle has a hand-written sequence because its cap and glitter need steps of their own,
 * while starch, water and foaming liquid are records played by the shared Pour routine. Each step
 * ends by offering the next item, which fixes the order: bottle, starch, jug, foaming liquid, hand
 * mixer. The last one also starts the stir meter, handing over to the mixing steps.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>The glitter recipe's pours: the glue bottle with its cap and glitter, then starch, water and foaming liquid in one shape.</summary>
public sealed partial class Glitter_Slime_Script
{
    /// <summary>
    /// The three upright timings add up to 0.6 s here, against 0.5 s for the water and 0.4 s for
    /// the foaming liquid.
    /// </summary>
    private static readonly RecipePour<Glitter_Slime_Script> StarchPour = new()
    {
        Pourer = "Startch", Particles = "Startch_Particle", Sound = "Startch_Sound", Layer = "Startch_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", PraiseAt = PourPraise.Upright, BeforeUpright = 0.2f, UprightTime = 0.2f, UprightToLeave = 0.2f,
        Exit = new Vector3(4.61f, 0.17f, 0f), ExitEase = Ease.Linear,
        Next = ("Water_Jug", new Vector3(-2.36f, -0.74f, 0f)), NextWait = 0.2f,
        Then = s => { s.ShowHint("Water_Jug_Ind", "w_ind", 0f, 0.52f); s.Offer("Water_Jug"); },
    };

    private static readonly RecipePour<Glitter_Slime_Script> WaterPour = new()
    {
        Pourer = "Water_Jug", Particles = "Water_Particle", Sound = "Water_Sound", Layer = "Water_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", PraiseAt = PourPraise.Leave, BeforeUpright = 0f, UprightTime = 0.2f, UprightToLeave = 0.3f,
        Exit = new Vector3(-5.87f, -0.31f, 0f), ExitEase = Ease.Linear,
        Next = ("Foaming", new Vector3(2.39f, -0.08f, 0f)),
        Then = s => { s.ShowHint("Foaming_Ind", "f_ind", 0f, 0.57f); s.Offer("Foaming"); },
    };

    /// <summary>
    /// The mixer comes in at (-0.86, 1.57), inside its drag clamps of -1.88 to 0.21 and 0.64 to
    /// 2.45. It gets no hint hand, unlike the items before it.
    /// </summary>
    private static readonly RecipePour<Glitter_Slime_Script> FoamPour = new()
    {
        Pourer = "Foaming", Particles = "Foaming_Particle", Sound = "Foaming_Sound", Layer = "Foaming_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", PraiseAt = PourPraise.Leave, BeforeUpright = 0f, UprightTime = 0.2f, UprightToLeave = 0.2f,
        Exit = new Vector3(4.88f, 0.45f, 0f), ExitEase = Ease.Linear,
        Next = ("Blender", new Vector3(-0.86f, 1.57f, 0f)),
        // Offered once it has arrived, with the meter: held while its move still ran, the move would pull it from under the finger.
        Then = s => { s.Offer("Blender"); s.Stir.Start(s.obj ?? s.Find("Blender"), s.threshold); },
    };

    public IEnumerator<Wait> bottle_wait()
    {
        yield return Wait(0.3f);
        PlayParticles("Bottle_Particle");
        Sound("Bottle_Sound");
        Scale("Liquid1", 1f, 1f, 2.5f, Ease.Linear);
        // Fades over the same 2.5 s in which the liquid grows, so both finish as the wait ends and
        // the sound and particles stop.
        Fade("Glitter", 0f, 2.5f);
        yield return Wait(2.5f);

        StopSound("Bottle_Sound");
        StopParticles("Bottle_Particle");
        yield return Wait(0.2f);

        // The bottle moves aside and turns upright together, and the 0.3 s wait comes before the
        // cap goes on.
        Move("Bottle1", 2.57f, -0.05f);
        Rotate("Bottle1", 0f);
        yield return Wait(0.3f);

        // The press took the cap off and only a miss puts it back, so an accepted bottle is still
        // open here. The cap goes on in 0.1 s, against 0.3 s after a miss, and the wait below lets
        // it settle before the bottle leaves.
        CapOn(0.1f);
        Sound("Cap_Sound");
        yield return Wait(0.3f);

        Move("Bottle1", 4.25f, -0.17f, 0.3f, Ease.Linear);
        win_sound_play();
        PlayParticles("Button_Particle");
        yield return Wait(0.3f);

        SlideIn("Startch", 2.15f, -0.61f);
        yield return Wait(0.3f);
        ShowHint("Startch_Ind", "startch_ind", 0f, 0.78f);
        Offer("Startch");
    }

    public IEnumerator<Wait> startch_wait() => Pour(StarchPour).GetEnumerator();

    public IEnumerator<Wait> water_jug_wait() => Pour(WaterPour).GetEnumerator();

    public IEnumerator<Wait> foaming_wait() => Pour(FoamPour).GetEnumerator();
}
