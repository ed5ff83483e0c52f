using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 4: the oven's door and knob, the bake, and the mould coming out with its lipsticks.</summary>
public sealed partial class Scene4_Script
{
    private const string ClosedDoor = "Oven_Door_Close";
    private const string OpenDoor = "Oven_Door_Open";
    private const string Knob = "Oven_Button";

    /// <summary>The door's hint hands point at it from the right and rock about x.</summary>
    private static readonly Vector3 DoorRock = new(35f, 0f, 90f);

    /// <summary>
    /// Four seconds from the knob's turn: the knob winds back, the door glows at 0.5, 2 and 3.5 s, the lipsticks set at
    /// 3.5 s. The door's window shows the mould rising in it (cake scene 1's pictures show a cake tin).
    /// </summary>
    private static readonly BakePlan<Scene4_Script> LipstickBake = new()
    {
        Door = ClosedDoor,
        Pictures = ["cake/oven_door_mould1", "cake/oven_door_mould2", "cake/oven_door_mould3"],
        OnPicture = [s => s.Rotate(Knob, 0f, 2.5f), null, s => s.LipsticksSet()],
    };

    /// <summary>First tap on the closed door: it opens and the mould is offered.</summary>
    public IEnumerator<Wait> oven_door_close_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(ClosedDoor, false);
        HintPark("Hand_Indication1", null, "h1_ind");
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        yield return Wait(0.2f);
        HintSwing("Hand_Indication2", new Vector3(-1.44f, -0.24f, 0f), 0.5f, "h2_ind");
        Offer(Mould);
    }

    /// <summary>Tap on the open door with the mould inside: it shuts and the knob waits.</summary>
    public IEnumerator<Wait> oven_door_open_btn()
    {
        yield return Wait(0.3f);
        ButtonOn(OpenDoor, false);
        SpriteShown(ClosedDoor, true);
        SpriteShown(OpenDoor, false);
        Sound("Oven_Close_Sound");
        yield return Wait(0.5f);
        ButtonOn(Knob, true);
        SpriteShown("Hand_Indication4", true);
    }

    /// <summary>Tap on the knob: it turns and the lipsticks bake for four seconds.</summary>
    public IEnumerator<Wait> oven_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(Knob, false);
        SpriteShown("Hand_Indication4", false);
        Rotate(Knob, -177f, 0.5f);
        foreach (var step in Bake(LipstickBake, bar))
        {
            yield return step;
        }
        win_sound_play();
        Sparkle();
        HintRock("Hand_Indication3", DoorRock, 0.3f, "h3_ind");
        SetPressAction(ClosedDoor, nameof(oven_door_close_btn2));
        ButtonOn(ClosedDoor, true);
    }

    private void LipsticksSet()
    {
        SetSpriteIfAny("Lipstick_Color", ChosenColour.Of("_Lipstick"));
        SpriteShown("Lipstick_Color", true);
        SpriteShown("Mold_Color", false);
    }

    /// <summary>Second tap on the closed door: the mould comes out with its lipsticks, the oven leaves and the shiner comes.</summary>
    public IEnumerator<Wait> oven_door_close_btn2()
    {
        yield return Wait(0.2f);
        ButtonOn(ClosedDoor, false);
        Required(bar, nameof(bar)).SetActive(false);
        HintPark("Hand_Indication3", null, "h3_ind");
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        yield return Wait(0.2f);
        Move("Oven", -0.54f, 0.87f);
        yield return Wait(0.3f);
        Move(Mould, 1.95f, -1.43f);
        Scale(Mould, 1f, 1f, 0.3f);
        yield return Wait(0.3f);
        Parent(Mould, null);
        SpriteShown(ClosedDoor, true);
        SpriteShown(OpenDoor, false);
        Sound("Oven_Close_Sound");
        yield return Wait(0.2f);
        Move("Oven", -6.46f, 0.87f);
        yield return Wait(0.3f);
        Move(Mould, 0f, -0.61f);
        win_sound_play();
        Sparkle();
        yield return Wait(0.3f);
        Enter("Bottle", 2.23f, -1.06f);
        yield return Wait(0.3f);
        SetSpriteIfAny("Lipstick_Shiner", ChosenColour.Of("_Shinner1"));
        Offer("Bottle");
    }
}
