/*
 * Plays cake scene 4 as an ordered sequence of steps, from the offered plate to the loading
 * screen. Arrange stores the colour in the shared GameManager, and Play passes it on to the static
 * StepsIn, which builds the expected sprite names from it. Control moves from object to object:
 * each finished action enables the next button or offers the next item, and the script waits for
 * that before it goes on. The closed door is used twice with different actions, so the checks
 * between the taps also establish which stage the oven has reached.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child moulds and bakes lipsticks in cake scene 4: the plate pours its powder into the mould, the oven opens,
/// a mould let go above the oven jumps back, the mould goes in, the door shuts, the knob bakes it, the lipsticks
/// come out and the shiner glosses them, and the next button leads through the loading screen to cake scene 5.
/// </summary>
public sealed class CakeScene4Play(string colour) : PlayScript
{
    public const string Starts = "cake scene 4 starts";
    public const string DoorOpened = "door opened";
    public const string MouldMissed = "mould missed";
    public const string DoorShut = "door shut";
    public const string KnobTurned = "knob turned";
    public const string MouldOut = "mould out";
    public const string Next = "next";

    public static readonly Vector2 OverMould = new(1.5f, 0.6f);
    /// <summary>The mould is held by its middle: let go here, its pivot (its foot) lands in the oven; there, above it.</summary>
    public static readonly Vector2 IntoOven = new(-0.8f, 0.2f);
    /// <summary>
    /// Lies 2.4 units right of IntoOven and 2 units above it, so the drop has to be refused and the
    /// mould sent back.
    /// </summary>
    public static readonly Vector2 AboveOven = new(1.6f, 2.2f);
    public static readonly Vector2 OverLipsticks = new(0f, 0.4f);

    public CakeScene4Play()
        : this("Red")
    {
    }

    public static string In(string item) => $"{item} in";

    public override string Name => "cake4";
    public override int Start => BuildIndex.CakeScene4;

    /// <summary>
    /// Only the colour is set; the scene key is left alone, and the last check expects it to name
    /// scene 5 by then.
    /// </summary>
    public override void Arrange() => GameManager.Instance.color = colour;

    protected override IEnumerable<Step> Play() => StepsIn(colour);

    /// <summary>
    /// Takes the colour as an argument and needs no instance, but the caller must have put the same
    /// colour in GameManager and be arriving at cake scene 4.
    /// </summary>
    public static IEnumerable<Step> StepsIn(string colour)
    {
        var c = colour;
        yield return WaitUntil("cake scene 4 shows", v => v.Index == BuildIndex.CakeScene4, 1) with { Label = Starts };
        yield return WaitUntil("the plate is offered", v => v.IsOffered("Plate"), 2);
        yield return Check($"the powder on the plate is {c}", v => Assert.Equal($"{c}/{c}_P", v.Find("Plate_Color").SpriteRenderer!.Sprite));
        yield return Advance(0.3);
        yield return Look("plate-offered");
        yield return Drag("Plate", OverMould) with { Label = In("Plate") };
        yield return Advance(1.6);
        yield return Look("powder-pouring");
        // The door is two objects: Oven_Door_Close is tapped to open the oven, and Oven_Door_Open
        // is tapped to shut it.
        yield return WaitUntil("the oven door takes a tap", v => v.Find("Oven_Door_Close").TapButton!.Enabled, 4);
        yield return Check($"the mould is filled with {c}", v =>
        {
            Assert.Equal($"{c}/{c}_Plate", v.Find("Mold_Color").SpriteRenderer!.Sprite);
            Assert.Equal($"{c}/{c}_Material", v.Find("Plate_Particle").Emitter!.Texture);
        });
        yield return Look("oven-in");
        yield return Tap("Oven_Door_Close") with { Label = DoorOpened };
        yield return WaitUntil("the mould is offered", v => v.IsOffered("Lipstick_Mold"), 2);
        // The open door must not take a tap yet, or the oven could be shut without the mould in
        // it.
        yield return Check("the open door waits for the mould", v => Assert.False(v.Find("Oven_Door_Open").TapButton!.Enabled));
        yield return Advance(0.3);
        yield return Look("mould-offered");
        yield return Drag("Lipstick_Mold", AboveOven) with { Label = MouldMissed };
        yield return Check("a mould let go above the oven jumps back and its hand swings again", v =>
        {
            // The mould's resting place is compared within 1e-4, so a mould still on its way back
            // fails. The hand must be both visible and moving, since either could hold without the
            // other.
            Assert.True(Vector3.Distance(new Vector3(2.37f, -1.11f, 0f), v.Find("Lipstick_Mold").LocalPosition) < 1e-4f, $"the mould is at {v.Find("Lipstick_Mold").LocalPosition}");
            Assert.True(v.Find("Hand_Indication2").SpriteRenderer!.Enabled);
            Assert.True(v.TweenPlaying("h2_ind"));
        });
        yield return Drag("Lipstick_Mold", IntoOven) with { Label = In("Lipstick_Mold") };
        yield return WaitUntil("the open door takes a tap", v => v.Find("Oven_Door_Open").TapButton!.Enabled, 2);
        yield return Check("the mould is in the oven and the knob waits for the door", v =>
        {
            // The drop makes the mould a child of the oven. The knob stays off until the door is
            // shut, which fixes the order as mould, door, knob.
            Assert.Same(v.Find("Oven"), v.Find("Lipstick_Mold").ParentObject);
            Assert.False(v.Find("Oven_Button").TapButton!.Enabled);
        });
        yield return Look("mould-in-oven");
        yield return Tap("Oven_Door_Open") with { Label = DoorShut };
        yield return WaitUntil("the knob takes a tap", v => v.Find("Oven_Button").TapButton!.Enabled, 2);
        yield return Look("knob-to-turn");
        yield return Tap("Oven_Button") with { Label = KnobTurned };
        yield return Advance(2.2);
        yield return Look("baking");
        // The closed door's button is the sign that baking is over. This works only if it went off
        // after the first tap; otherwise the wait would end at once, with the marker still short
        // of its end.
        yield return WaitUntil("the lipsticks are baked", v => v.Find("Oven_Door_Close").TapButton!.Enabled, 3);
        yield return Check($"the lipsticks are {c} and the door now takes them out", v =>
        {
            Assert.Equal($"{c}/{c}_Lipstick", v.Find("Lipstick_Color").SpriteRenderer!.Sprite);
            // Compared to two decimals, so 4.953 passes and 4.97 does not: the marker must have
            // reached the end of the bar.
            Assert.Equal(4.95f, v.Find("Bar/Bar_Marker").LocalPosition.X, 2);
            // The same door now has its second action, so the next tap takes the mould out and
            // does not merely open the oven.
            Assert.Equal(nameof(Scene4_Script.oven_door_close_btn2), v.Find("Oven_Door_Close").TapButton!.PressAction);
        });
        yield return Tap("Oven_Door_Close") with { Label = MouldOut };
        yield return Advance(0.75);
        yield return Look("mould-coming-out");
        yield return WaitUntil("the shiner is offered", v => v.IsOffered("Bottle"), 3);
        yield return Check("the mould stands on its own in the middle", v =>
        {
            // With no parent the mould no longer follows the oven, and its world position is its
            // own.
            Assert.Null(v.Find("Lipstick_Mold").ParentObject);
            Assert.True(Vector3.Distance(new Vector3(0f, -0.61f, 0f), v.Find("Lipstick_Mold").Position) < 1e-3f, $"the mould is at {v.Find("Lipstick_Mold").Position}");
        });
        yield return Look("shiner-offered");
        yield return Drag("Bottle", OverLipsticks) with { Label = In("Bottle") };
        yield return Advance(1.0);
        yield return Look("glossing");
        yield return WaitUntil("the next button is in", v => v.Find("Next_Button").LocalPosition.X == 2.57f, 4);
        yield return Check($"the gloss is {c} and fully on", v =>
        {
            Assert.Equal($"{c}/{c}_Shinner1", v.Find("Lipstick_Shiner").SpriteRenderer!.Sprite);
            // Read only after the next button is in, when the gloss must have finished fading in;
            // a part-way alpha such as 0.98 fails.
            Assert.Equal(1f, v.Find("Lipstick_Shiner").SpriteRenderer!.Alpha);
        });
        yield return Advance(0.6);
        yield return Look("win", Shows("the next button's green is on screen", p => Assert.True(p.CountNear(0x5CD67A, 12) > 50)));
        yield return Tap("Next_Button") with { Label = Next };
        yield return WaitUntil("the loading screen shows", v => v.Index == BuildIndex.Loading, 1);
        // The loading screen looks the same whatever comes next, so the key is what shows the
        // destination. CakeScenes5To7Play starts from this same key.
        yield return Check("it leads to cake scene 5", _ => Assert.Equal(SceneKeys.Scene5, GameManager.Instance.scene_name));
    }
}
