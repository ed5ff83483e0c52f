using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Animators;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>Forty strokes of the hand mixer blend the four layers into glitter slime; then the confetti and the end panel.</summary>
public sealed partial class Glitter_Slime_Script
{
    public const string RestingMixer = "slime/hand_mixer";

    private static readonly string[] Poured = ["Liquid1", "Startch_in_Bowl", "Water_in_Bowl", "Foaming_in_Bowl"];

    private static readonly StirTrigger<Glitter_Slime_Script>[] StirSteps =
    [
        new(5, s => { s.Blend(0.5f, 0.5f); s.StartSequence(s.mixture_anim()); }),
        new(10, s => s.Blend(0f, 1f)),
        new(30, s => s.SetSprite("Mixture", "Mixing2_Making1")),
        new(40, s => s.FinishMixing()),
    ];

    /// <summary>The poured layers fade to one alpha and the mixture to another, in 0.3 s.</summary>
    private void Blend(float poured, float mixture)
    {
        foreach (var layer in Poured)
        {
            Fade(layer, poured, 0.3f);
        }
        Fade("Mixture", mixture, 0.3f);
    }

    private void FinishMixing()
    {
        SetSprite("Mixture", "Mixing3_Making1");
        // The finished slime keeps twinkling with its glitter until the end panel covers it.
        PlayParticles("Glitter_Twinkle");
        mix_helper = true;
        var mixer = Find("Blender");
        mixer.RemoveBehaviour(mixer.GetBehaviour<BlinkAnimation>() ?? throw Missing(mixer, nameof(BlinkAnimation)));
        SetSprite("Blender", RestingMixer);
        StopSound("Blender_Sound");
        StartSequence(blender_wait());
        StartSequence(enter_exit_sound());
    }

    /// <summary>Churns the mixture while it is stirred: mirrored and back every 0.2 s until the mixing is done.</summary>
    public IEnumerable<Wait> mixture_anim() => Bubble(() => mix_helper, "Mixture");

    public IEnumerator<Wait> blender_wait()
    {
        yield return Wait(0.5f);
        Move("Blender", -0.86f, 7.01f);
        win_sound_play();
        PlayParticles("pp3");
        PlayParticles("pp2");
        PlayParticles("pp1");
        yield return Wait(1.5f);

        SpriteShown("Black_Bg", true);
        yield return Wait(0.3f);

        Move("Blue_Bg", 0f, 0f, 0.3f, Ease.OutBack);
        Slime_GameManager.Instance.slime_name = Look;
        EndPanelIn(EndButtons);
    }
}
