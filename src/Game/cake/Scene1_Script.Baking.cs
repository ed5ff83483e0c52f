/*
 * Runs the end of cake scene 1 as a chain of timed sequences, each finishing by enabling the one
 * control that continues it. bowl_drag starts PourBatter, which enables the closed door. Pressing
 * that opens the oven and offers Big_Plate, whose drop starts PlateIn and so enables the open
 * door. Pressing that one shuts the oven, bakes, and gives the closed door its second action,
 * which shows the baked cake and calls Win.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 1: the batter into the tin, the tin into the oven, baking, and the cake out.</summary>
public sealed partial class Scene1_Script
{
    private const string ClosedDoor = "Oven_Door_Close";
    private const string OpenDoor = "Oven_Door_Open";

    /// <summary>Four seconds in the oven, the door glowing brighter at 0.5, 2 and 3.5 s.</summary>
    private static readonly BakePlan<Scene1_Script> CakeBake = new() { Door = ClosedDoor };

    /// <summary>
    /// bowl_drag has already tilted the bowl to 70 and started bowl_anim; pausing that tween can
    /// leave any scale, so the scale is reset to one here. Mixture2 shrinks while Mixture_in_Plate
    /// grows over the same 3 s, which the wait matches.
    /// </summary>
    private IEnumerable<Wait> PourBatter()
    {
        yield return Wait(0.3f);
        ZoomIn();
        Game.Tweens.Pause("bowl_anim");
        Find("Bowl").LocalScale = Vector3.One;
        PlayParticles("Bowl_Particle");
        Sound("Pouring");
        Scale("Mixture2", Vector3.Zero, 3f);
        Scale("Mixture_in_Plate", Vector3.One, 3f);
        yield return Wait(3f);
        ZoomOut();
        StopParticles("Bowl_Particle");
        StopSound("Pouring");
        yield return Wait(0.2f);
        Rotate("Bowl", 0f, 0.1f);
        yield return Wait(0.2f);
        Move("Bowl", 5.97f, -0.23f);
        Sparkle();
        win_sound_play();
        yield return Wait(0.5f);
        Move("Big_Plate", 0f, 2.27f, ease: Ease.Linear);
        yield return Wait(0.3f);
        var plate = Find("Big_Plate");
        // The plate is drawn at 14, in front of its own children at 12 and 13.
        SpriteOf(plate).SortingOrder = 14;
        SpriteOf(plate.GetChild(0)).SortingOrder = 12;
        SpriteOf(plate.GetChild(1)).SortingOrder = 13;
        Enter("Oven", 0f, 0f);
        yield return Wait(0.3f);
        ButtonOn(ClosedDoor, true);
        HintRock("Hand_Indication1", new Vector3(36.15f, 0f, 80.582f), 0.3f, "h_ind1");
    }

    public IEnumerator<Wait> oven_door_close_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(ClosedDoor, false);
        HintPark("Hand_Indication1", null, "h_ind1");
        // Undoes the rock's x turn of 36.15, so the hand is level when oven_door_open_btn replays
        // it.
        Rotate("Hand_Indication1", new Vector3(0f, 0f, 80.582f), 0.1f);
        yield return Wait(0.1f);
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        yield return Wait(0.2f);
        HintSwing("Hand_Indication2", new Vector3(0.02f, -1.78f, 0f), 0.5f, "h_ind2");
        Offer("Big_Plate");
        Sound("Drag_Cake");
    }

    private IEnumerable<Wait> PlateIn()
    {
        yield return Wait(0.3f);
        ButtonOn(OpenDoor, true);
    }

    public IEnumerator<Wait> oven_door_open_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(OpenDoor, false);
        yield return Wait(0.1f);
        SpriteShown(OpenDoor, false);
        SpriteShown(ClosedDoor, true);
        Sound("Oven_Close_Sound");
        // Passes on each wait of the bake, so the reward and the door button come only after it
        // has ended.
        foreach (var step in Bake(CakeBake, bar))
        {
            yield return step;
        }
        Sparkle();
        win_sound_play();
        HintReplay("Hand_Indication1", "h_ind1");
        // The same door is pressed twice in the scene, so its action is swapped before the button
        // comes on again; otherwise the plate would be offered a second time.
        SetPressAction(ClosedDoor, nameof(oven_door_close_btn2));
        ButtonOn(ClosedDoor, true);
    }

    public IEnumerator<Wait> oven_door_close_btn2()
    {
        yield return Wait(0.2f);
        Required(bar, nameof(bar)).SetActive(false);
        ButtonOn(ClosedDoor, false);
        HintPark("Hand_Indication1", null, "h_ind1");
        yield return Wait(0.1f);
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        SetSprite("Mixture_in_Plate", "cake_baked"); // the batter has baked into a sponge
        Move("Big_Plate", -0.29f, -1.38f);
        // Restores full size after big_plate_drag shrank the plate to 0.75 for the oven.
        Scale("Big_Plate", Vector3.One, 0.3f);
        yield return Wait(0.5f);
        Win();
    }
}
