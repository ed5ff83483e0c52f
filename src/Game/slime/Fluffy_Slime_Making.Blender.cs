using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Animators;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The fluffy recipe's two blender runs (the lid's taps), the pan to the bowl station and back, the second bowl
/// tipped into the jar, and the flip loops that churn the layers while the blender runs.
/// </summary>
public sealed partial class Fluffy_Slime_Making
{
    public const string RestingMixer = "mixer0";

    private static readonly string[] FirstLayers = ["Glue_in_Bowl", "Lotion_in_Bowl", "Shave_in_Bowl", "Drop_in_Bowl"];

    public IEnumerator<Wait> blender_btn()
    {
        // Off at the tap itself: a second tap in the moment before the lid closes would start a second run.
        ButtonOn("Top", false);
        yield return Wait(0.3f);
        SpriteShown("Hand", false);
        var top = Find("Top");
        SpriteOf(top).SortingOrder = 16;
        SpriteOf(top.GetChild(0)).SortingOrder = 14;
        CloseLid();
        yield return Wait(0.3f);

        Blinker<BlinkAnimation>().enabled = true;
        Sound("Blender_Sound");
        StartSequence(color_bowl());
        Scale("Color_in_Bowl", 1f, 1f, 2f);
        foreach (var layer in FirstLayers)
        {
            Fade(layer, 0f, 3.5f);
        }
        yield return Wait(4f);

        StopSound("Blender_Sound");
        win_sound_play();
        PlayParticles("Button_Particle");
        color_flip = true;
        Find("Mixer").RemoveBehaviour(Blinker<BlinkAnimation>());
        yield return Wait(0.3f);

        SetSprite("Mixer", RestingMixer);
        OpenLid();
        yield return Wait(0.3f);

        PanTo(BowlStation, 0.5f);
        yield return Wait(0.6f);

        SlideIn("Bowl2", 7.45f, -1.36f);
        yield return Wait(0.3f);
        SlideIn("Jug", 4.3f, -1.59f);
        yield return Wait(0.3f);
        ShowHint("Jug_Ind", "jug_ind", 0f, 0.84f);
        Offer("Jug");
    }

    /// <summary>After ninety strokes: the spoon goes, the camera comes back, and the bowl is offered to tip into the jar.</summary>
    public IEnumerator<Wait> wait1()
    {
        yield return Wait(0.3f);
        Move("Spoon", 6.32f, 8.68f);
        win_sound_play();
        PlayParticles("Button_Particle2");
        yield return Wait(1f);

        PanTo(0f, 0.5f);
        yield return Wait(0.6f);

        var bowl = Find("Bowl2");
        Scale("Bowl2", 0.6f, 0.6f, 0.1f);
        SpriteOf(bowl).SortingOrder = 18;
        SpriteOf(bowl.GetChild(0)).SortingOrder = 21;
        SpriteOf(bowl.GetChild(3)).SortingOrder = 19;
        Move("Bowl2", 2.06f, -0.35f);
        // Offered once it has arrived: held while its move still ran, the move would pull it from under the finger.
        yield return Wait(0.3f);
        Offer("Bowl2");
    }

    public IEnumerator<Wait> bowl2_wait()
    {
        yield return Wait(0.3f);
        PlayParticles("Bowl2_Particle");
        Sound("Bowl2_Sound");
        Scale("Mixture_in_Bowl", 0f, 0f, 2.5f);
        Scale("Bowl2_Mixture", 0.6f, 0.6f, 2.5f);
        yield return Wait(2.5f);

        StopParticles("Bowl2_Particle");
        StopSound("Bowl2_Sound");
        yield return Wait(0.3f);

        Rotate("Bowl2", 0f, 0.2f);
        yield return Wait(0.2f);

        win_sound_play();
        PlayParticles("Button_Particle");
        Move("Bowl2", 2.37f, -6.13f);
        SetPressAction("Top", nameof(blender_btn2));
        ButtonOn("Top", true);
        SpriteShown("Hand", true);
    }

    public IEnumerator<Wait> blender_btn2()
    {
        ButtonOn("Top", false);
        yield return Wait(0.3f);
        SetSprite("Final_Mixture", ColourLayer(color_name));
        Slime_GameManager.Instance.slime_name = color_name!;
        SetSpriteIfAny("Panel_Slime", PanelSlime(color_name));
        SpriteShown("Hand", false);
        CloseLid();
        yield return Wait(0.3f);

        Sound("Blender_Sound");
        Blinker<BlinkAnimation1>().enabled = true;
        color_flip = false;
        StartSequence(color_bowl());
        Fade("Color_in_Bowl", 0f, 3.5f);
        Fade("Bowl2_Mixture", 0f, 3.5f);
        Fade("Final_Mixture", 1f, 3.5f);
        yield return Wait(4f);

        StopSound("Blender_Sound");
        color_flip = true;
        Find("Mixer").RemoveBehaviour(Blinker<BlinkAnimation1>());
        yield return Wait(0.3f);

        SetSprite("Mixer", RestingMixer);
        win_sound_play();
        PlayParticles("pp3");
        PlayParticles("pp2");
        PlayParticles("pp1");
        yield return Wait(1.5f);

        Move("Black_Bg", 0f, 0f);
    }

    /// <summary>Churns the jar: its layers mirror in turn every 0.2 s until asked to stop, finishing the cycle it is in.</summary>
    public IEnumerator<Wait> color_bowl()
    {
        yield return Wait(0.2f);
        Flip("Color_in_Bowl", true);
        Flip("Bowl2_Mixture", false);
        Flip("Final_Mixture", false);
        yield return Wait(0.2f);
        Flip("Bowl2_Mixture", true);
        Flip("Color_in_Bowl", false);
        Flip("Final_Mixture", true);
        if (!color_flip)
        {
            StartSequence(color_bowl());
        }
    }

    /// <summary>Churns the second bowl's mixture while it is stirred.</summary>
    public IEnumerator<Wait> startch_anim()
    {
        yield return Wait(0.2f);
        Flip("Mixture_in_Bowl", true);
        yield return Wait(0.2f);
        Flip("Mixture_in_Bowl", false);
        if (!startch_flip)
        {
            StartSequence(startch_anim());
        }
    }

    /// <summary>The finished slime shown on the end panel, in the chosen colour.</summary>
    public static string PanelSlime(string? colour) => $"{colour}/{colour}_slime";

    private TAnimation Blinker<TAnimation>() where TAnimation : class =>
        Find("Mixer").GetBehaviour<TAnimation>() ?? throw Missing(Find("Mixer"), typeof(TAnimation).Name);
}
