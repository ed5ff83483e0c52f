/*
 * Describes four pours as data for the kit's Pour, which the matching drop actions start after
 * moving the item over the bowl and playing its tween. Each plan's Next names what comes in and
 * its Then offers what may be dragged, so the plans form a chain: flour leads to sugar, sugar to
 * the first egg, milk to butter, and flavour to the mixer. The plans are static, so their
 * callbacks take the running scene as s instead of holding one.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 1: flour, sugar, milk and flavour pour into the bowl, zoomed in, in the kit's pour shape.</summary>
public sealed partial class Scene1_Script
{
    /// <summary>
    /// Flour_in_Bowl grows to 0.95 while the bag's flour shrinks in x only. The shake target lies
    /// 0.69 left of the x 1.71 set by flour_drag, at the same height. Settle turns the bag back
    /// from its tilt of 80 before it leaves.
    /// </summary>
    private static readonly PourPlan<Scene1_Script> FlourPour = new()
    {
        Pourer = "Flour",
        Anim = "flour_anim",
        PourerScale = 1f,
        Particles = ["Flour_Particle", "2D_Smoke_01"],
        Sound = "Flour_Sound",
        Fills = [new("Flour_in_Bowl", new Vector3(0.95f, 0.95f, 1f), Ease.Linear), new("Flour_in_Bag", Vector3.Zero, Ease.Linear, XOnly: true)],
        Shake = (new Vector3(1.02f, 1.61f, 0f), "fl_move"),
        WinAt = PourMoment.StreamEnd,
        SparkleAt = PourMoment.Leave,
        OnStream = s => s.ZoomIn(),
        OnStreamEnd = s => s.ZoomOut(),
        Settle = s => s.Rotate("Flour", 0f, 0.2f),
        Leave = ("Flour", new Vector3(6.68f, 1.61f, 0f), 0.5f, Ease.Linear),
        LeaveWait = 0.5f,
        Next = ("Sugar", new Vector3(-2.27f, -1.62f, 0f), Ease.OutBack),
        Then = s => s.Offer("Sugar_Spoon"),
    };

    /// <summary>
    /// The dragged item and the leaving one differ here: the spoon pours and is settled at (-0.26,
    /// 0.79), then Sugar is what moves away. The spoon's scale is 0.7, where the other pourers use
    /// 1.
    /// </summary>
    private static readonly PourPlan<Scene1_Script> SugarPour = new()
    {
        Pourer = "Sugar_Spoon",
        Anim = "sugar_anim",
        PourerScale = 0.7f,
        Particles = ["Sugar_Particle"],
        Sound = "Sugar_Sound",
        Fills = [new("Sugar_in_Bowl", Vector3.One, Ease.Linear)],
        Shake = (new Vector3(2.09f, 2.37f, 0f), "su_id"),
        WinAt = PourMoment.StreamEnd,
        SparkleAt = PourMoment.Leave,
        OnStream = s => s.ZoomIn(),
        OnStreamEnd = s => s.ZoomOut(),
        Settle = s => s.Move("Sugar_Spoon", -0.26f, 0.79f),
        SettleWait = 0.3f,
        Leave = ("Sugar", new Vector3(-5.25f, -1.62f, 0f), 0.3f, Ease.OutQuad),
        Next = ("Egg1", new Vector3(-2.31f, -1.92f, 0f), Ease.OutQuad),
        Then = s => s.Offer("Egg1"),
    };

    /// <summary>
    /// The cup's milk shrinks to nothing as the bowl's grows. There is no shake, and Settle takes
    /// back the -50 tilt from milk_drag.
    /// </summary>
    private static readonly PourPlan<Scene1_Script> MilkPour = new()
    {
        Pourer = "Milk",
        Anim = "milk_anim",
        PourerScale = 1f,
        Particles = ["Milk_Particle"],
        Sound = "Milk_Sound",
        Fills = [new("Milk_in_Bowl", Vector3.One), new("Milk_in_Cup", Vector3.Zero)],
        WinAt = PourMoment.Leave,
        SparkleAt = PourMoment.Leave,
        OnStream = s => s.ZoomIn(),
        OnStreamEnd = s => s.ZoomOut(),
        Settle = s => s.Rotate("Milk", 0f, 0.2f),
        Leave = ("Milk", new Vector3(-5.82f, -1.84f, 0f), 0.3f, Ease.Linear),
        Next = ("Butter_Plate", new Vector3(2.16f, -2.18f, 0f), Ease.OutQuad),
        Then = s => s.Offer("Butter_Plate"),
    };

    /// <summary>
    /// Then calls OfferMixer, not a plain Offer, because stirring also needs the stroke meter
    /// started and the arrow and bar shown. Flavour_in_Bowl must be filled by then, as the first
    /// thirty strokes fade it out with the other toppings.
    /// </summary>
    private static readonly PourPlan<Scene1_Script> FlavourPour = new()
    {
        Pourer = "Flavour_Bowl",
        Anim = "flavour_anim",
        PourerScale = 1f,
        Particles = ["Flavour_Particle"],
        Sound = "Flour_Sound",
        Fills = [new("flavour", Vector3.Zero), new("Flavour_in_Bowl", Vector3.One)],
        WinAt = PourMoment.Leave,
        SparkleAt = PourMoment.Leave,
        OnStream = s => s.ZoomIn(),
        OnStreamEnd = s => s.ZoomOut(),
        Leave = ("Flavour_Bowl", new Vector3(5.65f, -1.8f, 0f), 0.3f, Ease.Linear),
        LeaveWait = 0.5f,
        Next = ("Mixer", new Vector3(0.73f, -0.16f, 0f), Ease.OutQuad),
        Then = s => s.OfferMixer(),
    };
}
