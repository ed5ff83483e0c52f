/*
 * Two timed sequences take the jar from the chosen colour to the first blend. color_drag stores
 * color_name before starting color_wait, which ends by offering the eye-drop; drop_drag then
 * starts drop_wait, which ends by enabling the lid's button. The waits hold each movement back
 * until the one before it has had its time.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>The fluffy recipe's colour and eye-drop steps, after which the lid can be tapped.</summary>
public sealed partial class Fluffy_Slime_Making
{
    /// <summary>The colour layer's sprite for a colour: the colour's name and "2".</summary>
    public static string ColourLayer(string? colour) => colour + "2";

    public IEnumerator<Wait> color_wait()
    {
        var bottle = Find(color_name!);
        SetSprite("Color_in_Bowl", ColourLayer(color_name));
        yield return Wait(0.3f);

        var stream = bottle.GetChild(1);
        EmitterOf(stream).Play();
        Sound("Color_Sound");
        // Grows only to 0.4 here; blender_btn takes the same layer to full size while the other
        // layers fade.
        Scale("Color_in_Bowl", 0.4f, 0.4f, 2f);
        yield return Wait(2f);

        StopSound("Color_Sound");
        win_sound_play();
        PlayParticles("Button_Particle");
        EmitterOf(stream).Stop();
        yield return Wait(0.3f);

        Rotate(bottle, Vector3.Zero, 0.2f);
        // color_pos was stored at the press, so the bottle returns to its own place; the 0.5 s
        // wait outlasts this 0.3 s move before the bar drops.
        Game.Tweens.Move(bottle, new Vector3(color_pos, 0f), 0.3f);
        yield return Wait(0.5f);

        Move("Color_Bar", 0f, -6.18f);
        yield return Wait(0.3f);

        SlideIn("EyeDrop", 2.2f, -2.02f);
        yield return Wait(0.3f);
        ShowHint("Drop_Ind", "d_ind", 0.04f, 1.52f);
        Offer("Drop");
    }

    public IEnumerator<Wait> drop_wait()
    {
        yield return Wait(0.3f);
        PlayParticles("Drop_Particle");
        Scale("Drop_in_Bowl", 1f, 1f, 2.5f);
        yield return Wait(2.5f);

        StopParticles("Drop_Particle");
        win_sound_play();
        PlayParticles("Button_Particle");
        yield return Wait(0.3f);

        Move("Drop", 0.03f, 0.94f);
        yield return Wait(0.3f);

        Move("EyeDrop", 2.2f, -7.56f);
        yield return Wait(0.3f);
        ButtonOn("Top", true);
        SpriteShown("Hand", true);
    }
}
