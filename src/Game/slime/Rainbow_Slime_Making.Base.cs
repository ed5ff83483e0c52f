using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Slime;

/// <summary>The rainbow recipe's white base: glue and borax into the big bowl, then sixty strokes of the big spoon.</summary>
public sealed partial class Rainbow_Slime_Making
{
    private static readonly RecipePour<Rainbow_Slime_Making> GluePour = new()
    {
        Pourer = "Glue", Particles = "Glue_Particle", Sound = "Glue_Sound", Layer = "Glue_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", BeforeUpright = 0f, UprightTime = 0.2f, UprightToLeave = 0.2f,
        Exit = new Vector3(5.32f, -0.32f, 0f),
        Next = ("Borax", new Vector3(2.3f, -1.2f, 0f)),
        Then = s => { s.ShowHint("Borax_Ind", "b_ind", 0f, 0.94f); s.Offer("Borax"); },
    };

    private static readonly RecipePour<Rainbow_Slime_Making> BoraxPour = new()
    {
        Pourer = "Borax", Particles = "Borax_Particle", Sound = "Borax_Sound", Layer = "Borax_in_Bowl", Duration = 2.5f,
        Burst = "Button_Particle", BeforeUpright = 0f, UprightTime = 0.2f, UprightToLeave = 0.2f,
        Exit = new Vector3(5.54f, -0.27f, 0f), ExitEase = Ease.Linear,
        Next = ("Spoon", new Vector3(0.04f, 1.2f, 0f)),
        Then = s => { s.Offer("Spoon"); s.Base.Start(s.obj ?? s.Find("Spoon"), s.threshold); },
    };

    private static readonly StirTrigger<Rainbow_Slime_Making>[] BaseSteps =
    [
        new(10, s => s.Whiten()),
        new(40, s => s.SetSprite("Mixture", "White_Mix2")),
        new(60, s => { s.SetSprite("Mixture", "White_Mix1"); s.StartSequence(s.wait1()); }),
    ];

    public IEnumerator<Wait> glue_wait() => Pour(GluePour).GetEnumerator();

    public IEnumerator<Wait> borax_wait() => Pour(BoraxPour).GetEnumerator();

    /// <summary>Glue and borax turn into one white mixture, and the big bowl starts mixing.</summary>
    private void Whiten()
    {
        Fade("Mixture", 1f, 1f);
        Fade("Glue_in_Bowl", 0f, 1f);
        Fade("Borax_in_Bowl", 0f, 1f);
        Game.Tweens.Play("mix_anim");
    }

    /// <summary>The white base is done: the spoon goes, and the big bowl is lifted to wait over the first small bowl.</summary>
    public IEnumerator<Wait> wait1()
    {
        yield return Wait(0.3f);
        win_sound_play();
        PlayParticles("Button_Particle");
        Game.Tweens.Pause("mix_anim");
        StopSound("Spoon_Sound");
        Find("Spoon").RemoveDraggable();
        yield return Wait(0.3f);

        Move("Spoon", 0.01f, 7.88f, 0.3f, Ease.Linear);
        yield return Wait(0.5f);

        LiftBigBowl();
        Scale("Bowl1", 0.6f, 0.6f, 0.3f);
        StartSequence(bowls_work());
    }

    /// <summary>Where the big bowl waits between pours, up to the right.</summary>
    private void LiftBigBowl() => Move("Bowl1", 2.05f, 2.34f);
}
