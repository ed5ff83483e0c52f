using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Inert;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The rainbow recipe's small bowls, first round: a quarter of the white base into each; second round: each one
/// coloured with any of the five colours and stirred seventy strokes with the small spoon.
/// </summary>
public sealed partial class Rainbow_Slime_Making
{
    private static readonly StirTrigger<Rainbow_Slime_Making>[] ColourSteps =
    [
        new(10, s => { s.Rotator(s.CurrentColour).enabled = true; s.Grow(0.4f); }),
        new(30, s => s.Grow(0.6f)),
        new(50, s => s.Grow(0.8f)),
        new(70, s =>
        {
            s.SpriteOf(s.CurrentBowl.GetChild(0)).Enabled = false;
            s.Grow(1f);
            s.StartSequence(s.mix_bowl_wait());
        }),
    ];

    /// <summary>The next small bowl slides in under the big bowl, which is offered to pour.</summary>
    public IEnumerator<Wait> bowls_work()
    {
        yield return Wait(0.3f);
        SlideIn(SmallBowl(bowl), -0.13f, -0.37f);
        yield return Wait(0.5f);
        ShowHint("Bowl1_Ind", "b1_ind", 0f, 1.12f);
        Offer("Bowl1");
    }

    public IEnumerator<Wait> bowl1_wait()
    {
        yield return Wait(0.3f);
        PlayParticles("Bowl1_Particle");
        Sound("Bowl1_Sound");
        Scale($"Bowl{bowl}_Mixture", 1f, 1f, 2.5f);
        var mixture = Find("Mixture").LocalScale;
        Scale("Mixture", mixture.X - 0.25f, mixture.Y - 0.25f, 2.5f);
        yield return Wait(2.5f);

        StopParticles("Bowl1_Particle");
        StopSound("Bowl1_Sound");
        win_sound_play();
        PlayParticles("Button_Particle");
        yield return Wait(0.2f);

        Rotate("Bowl1", System.Numerics.Vector3.Zero, 0.3f);
        Move(SmallBowl(bowl), -5.31f, -0.37f);
        bowl++;
        if (bowl <= Rainbow_Slime_Drag.SmallBowls)
        {
            LiftBigBowl();
            StartSequence(bowls_work());
            yield break;
        }
        Move("Bowl1", 5.7f, 0.88f);
        yield return Wait(0.5f);

        StartSequence(enter_exit_sound());
        Move("Color_Bar", 0f, -3.24f, 0.3f, Ease.OutBounce);
        bowl = 1;
        StartSequence(next_work_wait());
    }

    /// <summary>The next small bowl comes back to be coloured, and every colour bottle can be taken.</summary>
    public IEnumerator<Wait> next_work_wait()
    {
        yield return Wait(0.3f);
        SlideIn(SmallBowl(bowl), 0f, -0.37f);
        foreach (var bottle in Rainbow_Slime_Drag.ColourBottles)
        {
            Offer(bottle);
        }
    }

    public IEnumerator<Wait> color_wait()
    {
        yield return Wait(0.3f);
        var bottle = Find(color_name!);
        EmitterOf(bottle.GetChild(1)).Play();
        Sound("Color_Sound");
        var colour = CurrentColour;
        SpriteOf(colour).Sprite = color_name;
        Scale(colour, new System.Numerics.Vector3(0.2f, 0.2f, 1f), 2f);
        yield return Wait(2f);

        StopSound("Color_Sound");
        EmitterOf(bottle.GetChild(1)).Stop();
        win_sound_play();
        PlayParticles("Button_Particle");
        yield return Wait(0.2f);

        Rotate(bottle, System.Numerics.Vector3.Zero, 0.2f);
        yield return Wait(0.2f);

        Game.Tweens.Move(bottle, new System.Numerics.Vector3(color_pos, 0f), 0.3f);
        yield return Wait(0.3f);

        SpriteOf(bottle.GetChild(0)).Enabled = true;
        SlideIn("Color_Spoon", -0.03f, 0.56f);
        yield return Wait(0.3f);

        Offer("Color_Spoon");
        // Each bowl counts from 0, but from where the last stroke of any meter was counted.
        Colour = new StirMeter<Rainbow_Slime_Making>(ColourSteps) { lastPos = Colour.IsComplete ? Colour.lastPos : Base.lastPos };
        Colour.Start(obj2 ?? Find("Color_Spoon"), threshold2);
    }

    public IEnumerator<Wait> mix_bowl_wait()
    {
        var colour = CurrentColour;
        colour.RemoveBehaviour(Rotator(colour));
        win_sound_play();
        PlayParticles("Button_Particle");
        yield return Wait(0.3f);

        StopSound("Color_Spoon_Sound");
        Find("Color_Spoon").RemoveDraggable();
        Move("Color_Spoon", 3.91f, -0.145f);
        yield return Wait(0.3f);

        Move(SmallBowl(bowl), -5.76f, -0.37f);
        bowl++;
        if (bowl <= Rainbow_Slime_Drag.SmallBowls)
        {
            StartSequence(next_work_wait());
            yield break;
        }
        Move("Color_Bar", 0f, -6.73f);
        yield return Wait(0.2f);

        SlideIn("Machine", 1.09f, 1.03f);
        bowl = 1;
        StartSequence(machine_work());
    }

    /// <summary>The current small bowl's colour grows in 0.1 s as it is stirred.</summary>
    private void Grow(float scale) => Scale(CurrentColour, new System.Numerics.Vector3(scale, scale, 1f), 0.1f);

    private Rotation Rotator(ISceneObject colour) => colour.GetBehaviour<Rotation>() ?? throw Missing(colour, nameof(Rotation));
}
