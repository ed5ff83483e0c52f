using System.Globalization;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The rainbow recipe's third round: each coloured bowl is tipped into the machine and fills one of its four
/// stripes; then the machine comes forward, its cover goes on, and its button blends the stripes into the slime.
/// </summary>
public sealed partial class Rainbow_Slime_Making
{
    public const string Machine = "Machine";

    /// <summary>The machine's stripe that the bowl of this number fills: named by the number.</summary>
    public static string Stripe(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sprite of a stripe in a colour: the colour's name and "1".</summary>
    public static string StripeSprite(string? colour) => colour + "1";

    /// <summary>The next coloured bowl comes in beside the machine, to be taken to it.</summary>
    public IEnumerator<Wait> machine_work()
    {
        yield return Wait(0.3f);
        SlideIn(SmallBowl(bowl), -2.12f, -1.31f);
        yield return Wait(0.3f);
        Offer(SmallBowl(bowl));
    }

    /// <summary>A small bowl dropped on the machine: its stream takes the bowl's colour, and it goes up over the machine to pour.</summary>
    public void small_bowl_work()
    {
        var small = CurrentBowl;
        if (bowl_color != null && m_color.TryGetValue(bowl_color, out var colour))
        {
            EmitterOf(small.GetChild(2)).StartColor = colour;
        }
        StartSequence(enter_exit_sound());
        Move(small, new Vector3(1.03f, 3.72f, 0f));
        Rotate(small, new Vector3(0f, 0f, SmallBowlTilt), 0.3f);
        StartSequence(small_bowl_wait());
    }

    public IEnumerator<Wait> small_bowl_wait()
    {
        var small = CurrentBowl;
        yield return Wait(0.3f);
        var stripe = Find(Stripe(bowl));
        SpriteOf(stripe).Sprite = StripeSprite(bowl_color);
        EmitterOf(small.GetChild(2)).Play();
        Sound("All_Bowl_Sound");
        Scale(small.GetChild(1), new Vector3(0f, 0f, 1f), 2f);
        Scale(stripe, Vector3.One, 2f);
        yield return Wait(2.2f);

        StopSound("All_Bowl_Sound");
        win_sound_play();
        PlayParticles("Button_Particle");
        EmitterOf(small.GetChild(2)).Stop();
        yield return Wait(0.2f);

        Move(small, new Vector3(5.77f, 3.27f, 0f), 0.3f, Ease.Linear);
        Rotate(small, Vector3.Zero, 0.3f);
        yield return Wait(0.3f);

        bowl++;
        if (bowl <= Rainbow_Slime_Drag.SmallBowls)
        {
            StartSequence(machine_work());
            yield break;
        }
        Move(Machine, -0.08f, 0.28f);
        Scale(Machine, 1f, 1f, 0.3f);
        yield return Wait(0.3f);

        Move("Cover", 0.04f, 0.83f);
        Sound("Cover_Sound");
        SpriteShown("Hand", true);
        ButtonOn("Machine_Button", true);
    }

    /// <summary>
    /// The machine's button: it goes off at the tap itself, so a second quick tap cannot run the machine twice; the
    /// run follows.
    /// </summary>
    public void machine_btn()
    {
        ButtonOn("Machine_Button", false);
        StartSequence(MachineRun());
    }

    private IEnumerator<Wait> MachineRun()
    {
        yield return Wait(0.2f);
        SpriteShown("Hand", false);
        Game.Tweens.Play("machine_anim");
        Game.Vibration.Vibrate();
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            SpriteShown(Stripe(n), false);
        }
        SpriteShown("Main_Mixture", true);
        Sound("Machine_Sound");
        yield return Wait(3f);

        Game.Tweens.Pause("machine_anim");
        // The shake stops wherever it was: the machine settles back upright.
        Rotate(Machine, 0f, 0.1f);
        StopSound("Machine_Sound");
        Move("Cover", 0.04f, 10.39f);
        win_sound_play();
        PlayParticles("pp3");
        PlayParticles("pp2");
        PlayParticles("pp1");
        yield return Wait(2f);

        Move("Black_Bg", 0f, 0f);
        Slime_GameManager.Instance.slime_name = Look;
        EndPanelIn(EndButtons);
    }
}
