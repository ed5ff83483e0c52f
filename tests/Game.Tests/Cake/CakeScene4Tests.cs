/*
 * Plays cake scene 4 through taps and drops on a headless host and checks the live objects, where
 * the table tests read a recording. One test walks the oven's buttons and checks that those whose
 * turn has not come stay disabled. The other repeats that walk to reach the knob, then steps the
 * clock through the bake and on to the shiner. Each test boots its own scene, and each wait must
 * succeed before the next tap or drop.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>Cake scene 4's fixed values, played through the pointer: the oven's buttons in turn and the four-second bake.</summary>
public class CakeScene4Tests
{
    /// <summary>
    /// The colour is set before the scene boots, and the bake test's `Red/Red_Lipstick` depends on
    /// it.
    /// </summary>
    private static CakeRobot Scene4()
    {
        var robot = new CakeRobot(GameHost.Start());
        GameManager.Instance.color = "Red";
        robot.Host.Boot(BuildIndex.CakeScene4);
        return robot;
    }

    [Fact]
    public void The_oven_takes_each_tap_only_in_its_turn()
    {
        var robot = Scene4();
        var host = robot.Host;
        // Reads the button afresh on each call, so the same name can be checked before and after a
        // tap.
        bool On(string name) => host.Find(name).TapButton!.Enabled;

        robot.WaitOffered("Plate");
        Assert.False(On("Oven_Door_Close") || On("Oven_Door_Open") || On("Oven_Button"));
        robot.Drop("Plate", CakeRobot.OverMould);
        robot.WaitButton("Oven_Door_Close");
        Assert.False(On("Oven_Door_Open") || On("Oven_Button"));
        robot.Tap("Oven_Door_Close");
        robot.WaitOffered("Lipstick_Mold");
        // The extra second gives a button that is wrongly enabled late the time to show itself.
        host.Advance(1.0);
        Assert.False(On("Oven_Door_Open") || On("Oven_Door_Close") || On("Oven_Button")); // the door waits for the mould

        robot.Drop("Lipstick_Mold", CakeRobot.IntoOven);
        robot.WaitButton("Oven_Door_Open");
        Assert.Same(host.Find("Oven"), host.Find("Lipstick_Mold").ParentObject);
        Assert.False(On("Oven_Button"));
        robot.Tap("Oven_Door_Open");
        robot.WaitButton("Oven_Button");
        // Tapping the open door shuts it: the closed picture is drawn again and the open one
        // hidden.
        Assert.True(host.Find("Oven_Door_Close").SpriteRenderer!.Enabled);
        Assert.False(host.Find("Oven_Door_Open").SpriteRenderer!.Enabled);
        Assert.True(host.Find("Hand_Indication4").SpriteRenderer!.Enabled);
    }

    [Fact]
    public void The_bake_lasts_four_seconds_from_the_knob_with_the_door_pictures_and_the_lipsticks_on_time()
    {
        var robot = Scene4();
        var host = robot.Host;
        robot.WaitOffered("Plate");
        robot.Drop("Plate", CakeRobot.OverMould);
        robot.WaitButton("Oven_Door_Close");
        robot.Tap("Oven_Door_Close");
        robot.WaitOffered("Lipstick_Mold");
        robot.Drop("Lipstick_Mold", CakeRobot.IntoOven);
        robot.WaitButton("Oven_Door_Open");
        robot.Tap("Oven_Door_Open");
        robot.WaitButton("Oven_Button");

        host.Tap("Oven_Button");
        robot.Until(() => host.Find("Bar").ActiveSelf, "the bar never showed", 1);
        // Offsets count from the bar's appearance, not from the tap, so the delay before the knob
        // turns stays out of the numbers below.
        var start = host.Now; // the knob turns 0.2 s after the tap
        var door = host.Find("Oven_Door_Close").SpriteRenderer!;
        var knob = host.Find("Oven_Button");
        // Samples sit 0.05 s either side of the picture change at 0.5, which pins its time without
        // relying on the exact frame.
        host.AdvanceTo(start + 0.45);
        Assert.Equal("cake/oven_door_close", door.Sprite);
        Assert.False(host.Find("Hand_Indication4").SpriteRenderer!.Enabled);
        host.AdvanceTo(start + 0.5);
        // Brings the angle into -180 to 180, since the same turn may read as 183 or -177: 183 +
        // 540 = 723, which leaves 3, and 3 - 180 = -177.
        Assert.InRange(((knob.LocalEulerAngles.Z % 360f) + 540f) % 360f - 180f, -178f, -176f);
        host.AdvanceTo(start + 0.55);
        Assert.Equal("oven_door1", door.Sprite);
        host.AdvanceTo(start + 2.05);
        Assert.Equal("oven_door2", door.Sprite);
        Assert.False(host.Find("Lipstick_Color").SpriteRenderer!.Enabled);
        host.AdvanceTo(start + 3.55);
        Assert.Equal("oven_door3", door.Sprite);
        Assert.True(host.Find("Lipstick_Color").SpriteRenderer!.Enabled);
        Assert.Equal("Red/Red_Lipstick", host.Find("Lipstick_Color").SpriteRenderer!.Sprite);
        Assert.False(host.Find("Mold_Color").SpriteRenderer!.Enabled);
        Assert.Equal(0f, knob.LocalEulerAngles.Z % 360f, 1);
        // The door stays locked at 3.55 although its last picture is up; it opens to taps only
        // when the bar is full at 4.0.
        Assert.False(host.Find("Oven_Door_Close").TapButton!.Enabled);
        host.AdvanceTo(start + 4.0);
        Assert.Equal(4.95f, host.Find("Bar/Bar_Marker").LocalPosition.X, 2);
        Assert.True(host.Find("Oven_Door_Close").TapButton!.Enabled);
        // The same door object now carries another press action, so the tap below brings the mould
        // out.
        Assert.Equal(nameof(Scene4_Script.oven_door_close_btn2), host.Find("Oven_Door_Close").TapButton!.PressAction);
        Assert.True(host.Find("Hand_Indication3").SpriteRenderer!.Enabled);

        robot.Tap("Oven_Door_Close");
        robot.WaitOffered("Bottle");
        // With no parent the mould no longer follows the oven, which leaves to the left while the
        // mould stays in the middle.
        Assert.Null(host.Find("Lipstick_Mold").ParentObject);
        Near.Equal(new Vector3(0f, -0.61f, 0f), host.Find("Lipstick_Mold").Position, 1e-3f);
        Near.Equal(new Vector3(-6.46f, 0.87f, 0f), host.Find("Oven").LocalPosition);
        Assert.False(host.Find("Bar").ActiveSelf);
    }
}
