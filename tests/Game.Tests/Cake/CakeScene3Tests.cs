/*
 * Plays cake scene 3 through CakeRobot and checks states and positions at chosen moments. Scene3
 * starts a host, sets the colour and boots the scene; each test then waits for a button or an
 * offered item before it taps or drops, since nothing can be used until it has arrived. The tests
 * cover the hint hand's swing, the ball's change of parent, the hammer's return and the way out of
 * the scene.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>Cake scene 3's fixed values, played through the pointer: the tapping hint, the ball joining the bag, the hammer's timing, the next button.</summary>
public class CakeScene3Tests
{
    /// <summary>
    /// The colour is set before the boot so that the scene finds it in place; it shows up in
    /// picture names such as Green/Green1_Hit.
    /// </summary>
    private static CakeRobot Scene3(string colour = "Blue")
    {
        var robot = new CakeRobot(GameHost.Start());
        GameManager.Instance.color = colour;
        robot.Host.Boot(BuildIndex.CakeScene3);
        return robot;
    }

    [Fact]
    public void The_bags_hint_hand_rocks_about_x_to_minus_35_and_back_while_the_bag_waits_for_its_tap()
    {
        var robot = Scene3();
        var host = robot.Host;
        robot.WaitButton("Bag");
        var hand = host.Find("Hand_Indication");
        Assert.True(hand.SpriteRenderer!.Enabled);
        Near.Equal(new Vector3(0f, 0f, 82.838f), hand.LocalEulerAngles, 1e-3f);

        // One swing lasts 0.3 s, so the hand is at -35 now and back at 0 after another 0.3 s. The
        // half-degree tolerance allows for frames that do not land exactly on the turning point.
        host.Advance(0.3);
        Near.Equal(new Vector3(-35f, 0f, 82.838f), Signed(hand.LocalEulerAngles), 0.5f);
        host.Advance(0.3);
        Near.Equal(new Vector3(0f, 0f, 82.838f), Signed(hand.LocalEulerAngles), 0.5f);
        Assert.Equal("bag_btn", host.Find("Bag").TapButton!.PressAction);
    }

    [Fact]
    public void The_dropped_ball_joins_the_bag_where_it_fell_and_the_bag_then_closes_on_its_second_tap()
    {
        var robot = Scene3();
        var host = robot.Host;
        robot.WaitButton("Bag");
        robot.Tap("Bag");
        robot.WaitOffered("Ball");
        Assert.False(host.Find("Bag").TapButton!.Enabled);
        var stick = host.Find("Stick");
        // The landing point is given in the shelf's own coordinates, so it is turned into a world
        // position now, while the shelf is still in place.
        var fell = stick.TransformPoint(new Vector3(2.23f, -2.17f, 0f));
        var size = host.Find("Ball").LossyScale;

        robot.Drop("Ball", CakeRobot.IntoBag);
        robot.Until(() => host.Find("Ball").ParentObject == host.Find("Bag"), "the ball never joined the bag");
        Near.Equal(fell, host.Find("Ball").Position, 1e-3f);
        Near.Equal(size, host.Find("Ball").LossyScale, 1e-4f);
        // The same button now calls a different method: the first tap opened the bag, the next one
        // closes it.
        Assert.Equal(nameof(Scene3_Script.bag_btn2), host.Find("Bag").TapButton!.PressAction);
        Assert.True(host.Find("Bag").TapButton!.Enabled);
        host.Advance(0.5);
        Near.Equal(fell, host.Find("Ball").Position, 1e-3f); // the shelf leaves without it

        robot.Tap("Bag");
        host.Advance(0.25);
        Assert.Equal("cover", host.Find("Bag").SpriteRenderer!.Sprite);
        Assert.False(host.Find("Bag").TapButton!.Enabled);
    }

    [Fact]
    public void The_hammer_comes_back_1_4_s_after_its_first_hit_and_leaves_after_the_second()
    {
        var robot = Scene3("Green");
        var host = robot.Host;
        var script = host.Script<Scene3_Script>();
        robot.WaitButton("Bag");
        robot.Tap("Bag");
        robot.WaitOffered("Ball");
        robot.Drop("Ball", CakeRobot.IntoBag);
        robot.WaitButton("Bag");
        robot.Tap("Bag");
        robot.WaitOffered("Hammer");

        robot.Drop("Hammer", CakeRobot.OnBag);
        var dropped = host.Now;
        // The two checks bracket the return at 1.4 s: at 1.35 the hammer cannot be dragged and no
        // hit is counted, at 1.45 both have changed.
        host.AdvanceTo(dropped + 1.35);
        Assert.Null(host.Find("Hammer").GetBehaviour<DragItem>());
        Assert.Equal(0, script.hammer_helper);
        host.AdvanceTo(dropped + 1.45);
        Assert.NotNull(host.Find("Hammer").GetBehaviour<DragItem>());
        Assert.Equal(1, script.hammer_helper);
        Assert.Equal("Green/Green1_Hit", host.Find("Ball").SpriteRenderer!.Sprite);

        robot.Drop("Hammer", CakeRobot.OnBag);
        robot.WaitOffered("Bag");
        Assert.Equal(2, script.hammer_helper);
        Assert.Equal("Green/Green2_Hit", host.Find("Ball").SpriteRenderer!.Sprite);
        Near.Equal(new Vector3(5.73f, -0.17f, 0f), host.Find("Hammer").LocalPosition);
        Near.Equal(new Vector3(0.6f, 0.6f, 1f), host.Find("Bag").LocalScale);
    }

    [Fact]
    public void The_next_button_loads_the_following_scene_directly_and_leaves_the_scene_key_alone()
    {
        var robot = Scene3();
        var host = robot.Host;
        // A known value, so that the last check can tell whether the button changed it.
        GameManager.Instance.scene_name = "scene3";
        robot.PlayScene3(miss: false);
        Assert.True(host.Find("Fire").ActiveSelf);

        host.Tap("Next_Button");
        var loads = new List<int>();
        // The condition also notes the scene index at each poll, so a loading scene seen on the
        // way would be in the list.
        robot.Until(() =>
        {
            loads.Add(host.CurrentIndex);
            return host.CurrentIndex != BuildIndex.CakeScene3;
        }, "the next scene", 2);
        Assert.Equal(BuildIndex.CakeScene4, host.CurrentIndex);
        Assert.DoesNotContain(BuildIndex.Loading, loads);
        Assert.Equal("scene3", GameManager.Instance.scene_name);
    }

    /// <summary>Euler angles as -180 ... 180, so a turn to -35 reads as -35.</summary>
    private static Vector3 Signed(Vector3 e) => new(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));

    /// <summary>
    /// Adding 540 keeps the sum positive, because % in C# keeps the sign of a negative number. For
    /// 325: 865 % 360 = 145, less 180 gives -35. Exactly 180 comes out as -180.
    /// </summary>
    private static float Wrap(float a) => ((a % 360f) + 540f) % 360f - 180f;
}
