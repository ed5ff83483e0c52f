using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 7: the oven. Its closed door opens for the main bowl, the open door shuts on it, the knob starts the
/// bake (the bar fills in four seconds while the door's window glows brighter) and the closed door, tapped again,
/// takes the baked bowl out; the oven leaves and the first stick comes in.
/// </summary>
public sealed partial class Scene7_Script
{
    private const string ClosedDoor = "Oven_Door_Close";
    private const string OpenDoor = "Oven_Door_Open";
    private const string Knob = "Oven_Button";

    /// <summary>The closed door's window shows what is inside: the main bowl while it is in, nothing once it is out.</summary>
    private const string BowlInside = "cake7/oven_door0";
    private const string EmptyOven = "cake/oven_door_close";

    private static readonly Vector3 HandPress = new(-40f, 0f, 72.77f);
    private static readonly Vector3 HandRest = new(0f, 0f, 72.77f);

    /// <summary>Four seconds of baking; the knob turns back to its start over the first three.</summary>
    private static readonly BakePlan<Scene7_Script> ColourBake = new()
    {
        Door = ClosedDoor,
        Pictures = ["cake7/oven_door1", "cake7/oven_door2", "cake7/oven_door3"],
        OnStart = s => s.Rotate(Knob, Vector3.Zero, 3f).SetEase(Ease.Linear),
    };

    private IEnumerable<Wait> OvenArrives()
    {
        Move("Main_Bowl", 1.52f, 2.03f);
        yield return Wait(0.3f);
        Enter("Oven", 0.01f, -0.39f);
        yield return Wait(0.3f);
        HintRock("Hand_Indication1", HandPress, 0.3f, "h_id1");
        ButtonOn(ClosedDoor, true);
    }

    public IEnumerator<Wait> oven_door_close_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(ClosedDoor, false);
        HintPark("Hand_Indication1", null, "h_id1");
        Rotate("Hand_Indication1", HandRest, 0.1f);
        yield return Wait(0.1f);
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        OfferMainBowl(Scene7_Drag);
    }

    private IEnumerator<Wait> main_bowl_wait()
    {
        yield return Wait(0.3f);
        HintRock("Hand_Indication2", HandPress, 0.3f, "h_id2");
        ButtonOn(OpenDoor, true);
    }

    public IEnumerator<Wait> oven_door_open_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(OpenDoor, false);
        HintPark("Hand_Indication2", null, "h_id2");
        yield return Wait(0.1f);
        SpriteShown(OpenDoor, false);
        SetSprite(ClosedDoor, BowlInside);
        SpriteShown(ClosedDoor, true);
        Sound("Oven_Close_Sound");
        yield return Wait(0.2f);
        SpriteShown("Hand_Indication3", true);
        ButtonOn(Knob, true);
    }

    public IEnumerator<Wait> oven_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(Knob, false);
        SpriteShown("Hand_Indication3", false);
        Required(bar, nameof(bar)).SetActive(true);
        yield return Wait(0.2f);
        Rotate(Knob, new Vector3(0f, 0f, -177.85f), 1f);
        yield return Wait(1.2f);
        foreach (var step in Bake(ColourBake, bar))
        {
            yield return step;
        }
        win_sound_play();
        Sparkle();
        HintReplay("Hand_Indication1", "h_id1");
        SetPressAction(ClosedDoor, nameof(oven_door_close_btn2));
        ButtonOn(ClosedDoor, true);
    }

    public IEnumerator<Wait> oven_door_close_btn2()
    {
        yield return Wait(0.2f);
        HideBar();
        ButtonOn(ClosedDoor, false);
        HintPark("Hand_Indication1", null, "h_id1");
        yield return Wait(0.2f);
        SpriteShown(ClosedDoor, false);
        SpriteShown(OpenDoor, true);
        Sound("Oven_Open_Sound");
        yield return Wait(0.3f);
        Move("Main_Bowl", -0.31f, -1.82f);
        Scale("Main_Bowl", 1f, 1f, 0.3f);
        yield return Wait(0.5f);
        Move("Main_Bowl", -0.31f, 2.09f);
        yield return Wait(0.3f);
        SpriteShown(OpenDoor, false);
        SetSprite(ClosedDoor, EmptyOven);
        SpriteShown(ClosedDoor, true);
        yield return Wait(0.3f);
        Move("Oven", -6.6f, -0.39f);
        yield return Wait(0.3f);
        Move("Main_Bowl", 0f, -1.18f);
        yield return Wait(0.3f);
        Enter("Stick", 0.61f, 0.2f);
        yield return Wait(0.3f);
        SetSpriteIfAny("Color_in_Bowl2", KitColours.Named("_in_Bowl2"));
        StartStirring(Stir, obj, "Stick", threshold);
    }

    /// <summary>
    /// Offers the main bowl under the table of its next trip. Its touch area went with its first drop, so it is
    /// given back the one the scene file gave it.
    /// </summary>
    private void OfferMainBowl(DropTable table)
    {
        var bowl = Find("Main_Bowl");
        if (bowl.Touch == null && mainBowlTouch is var (size, center))
        {
            bowl.AddTouchArea(size, center);
        }
        Offer(bowl, table);
    }
}
