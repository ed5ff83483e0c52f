/*
 * Plays the two ingredient steps that are not pours. egg1_drag and egg2_drag both start CrackEgg
 * with different arguments, and butter_drag starts MeltButter. Each sequence zooms in, swaps the
 * item for its counterpart in the bowl, zooms out, then brings in and offers the next item.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 1: cracking the eggs and melting in the butter.</summary>
public sealed partial class Scene1_Script
{
    /// <summary>
    /// Egg1 passes Egg2 as next, and Egg2 passes Milk. The egg is knocked between y 0.03 and -0.38,
    /// each wait equal to its 0.2 s move so that moves don't overlap, and the cracked sprite
    /// appears on the last knock.
    /// </summary>
    private IEnumerable<Wait> CrackEgg(string egg, string inBowl, Vector3 openAt, string next, Vector3 nextAt)
    {
        yield return Wait(0.3f);
        ZoomIn();
        Move(egg, -1.28f, -0.38f);
        yield return Wait(0.3f);
        Move(egg, -1.28f, 0.03f, 0.2f);
        yield return Wait(0.2f);
        Move(egg, -1.28f, -0.38f, 0.2f);
        yield return Wait(0.2f);
        Move(egg, -1.28f, 0.03f, 0.2f);
        Sound("Egg_Sound");
        yield return Wait(0.2f);
        Move(egg, -1.28f, -0.38f, 0.2f);
        SetSprite(egg, "egg_1");
        yield return Wait(0.2f);
        Move(egg, openAt, 0.3f);
        yield return Wait(0.3f);
        SetSprite(egg, "egg_2");
        yield return Wait(0.2f);
        ZoomOut();
        Sparkle();
        win_sound_play();
        Shown(inBowl, true);
        Shown(egg, false);
        // Moved aside only after it is hidden, so the trip isn't seen.
        Move(egg, -5.7f, -1.77f, 0.1f);
        yield return Wait(0.3f);
        Enter(next, nextAt);
        yield return Wait(0.3f);
        Offer(next);
    }

    private IEnumerable<Wait> MeltButter()
    {
        yield return Wait(0.3f);
        ZoomIn();
        Game.Tweens.Pause("butter_anim");
        Find("Butter_Plate").LocalScale = Vector3.One;
        Move("Butter", -2.23f, -0.03f);
        yield return Wait(0.15f);
        // The draw order changes 0.15 s into the butter's move, before Butter_in_Bowl replaces it
        // at 0.3 s.
        SetOrder("Butter", 13);
        yield return Wait(0.15f);
        Shown("Butter_in_Bowl", true);
        Shown("Butter", false);
        yield return Wait(0.2f);
        ZoomOut();
        Rotate("Butter_Plate", 0f, 0.2f);
        yield return Wait(0.2f);
        Move("Butter_Plate", 5.91f, -2.22f, ease: Ease.Linear);
        Sparkle();
        win_sound_play();
        yield return Wait(0.3f);
        Enter("Flavour_Bowl", -2.2f, -1.79f);
        yield return Wait(0.3f);
        Offer("Flavour_Bowl");
    }
}
