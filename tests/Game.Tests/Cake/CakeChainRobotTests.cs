/*
 * Plays whole cake scenes through a HeadlessHost with the CakeRobot finger and checks sprites,
 * sounds, tweens and particle textures at the points where they change. The scenes hand on their
 * state through GameManager.Instance: the colour, the scene key and the cream counters. Each step
 * first waits until an item is offered or a button takes a tap, and a wait that runs out fails the
 * test, so the order of the steps is the order the scenes must offer them in.
 */
using System.Numerics;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// A robot child plays cake scenes 2, 3 and 4 end to end, from scene 2's loading screen to the loading screen that
/// leads to scene 5, missing one drop in each scene, in each of the four colours of the kit's panel.
/// </summary>
public class CakeChainRobotTests
{
    /// <summary>
    /// The colour is both folder and prefix of the expected pictures: Green must give
    /// Green/Green_ball, then Green/Green1_Hit and Green/Green2_Hit as the hammer falls.
    /// </summary>
    [Theory]
    [InlineData("Green")]
    [InlineData("Blue")]
    [InlineData("Red")]
    [InlineData("Purple")]
    public void A_child_plays_from_scene_2s_loading_screen_to_scene_5s_in_the_colour_picked(string colour)
    {
        var robot = new CakeRobot(GameHost.Start());
        var host = robot.Host;
        robot.EnterScene2();

        // Scene 2: a part let go just beside the cake goes home with a boing and its guide hides again.
        robot.SpreadBothCreams();
        robot.WaitOffered("Side");
        var home = host.Find("Side").Position;
        // Hold keeps the finger down, so the guide can be checked before Release; Drop would lift
        // the finger first.
        robot.Hold("Side", CakeRobot.JustRightOfTheCake);
        Assert.True(host.Find("Left_Layer").SpriteRenderer!.Enabled);
        host.Release();
        Assert.Equal(home, host.Find("Side").Position);
        Assert.False(host.Find("Left_Layer").SpriteRenderer!.Enabled);
        // The last sound is read straight after the release, before more host time can start
        // another.
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Clip);
        robot.PlaceParts(miss: false);
        robot.ChooseColour(colour);
        Assert.Equal(colour, GameManager.Instance.color);

        // Scene 3: a ball let go beside the bag jumps back and its hint hand swings again.
        robot.WaitButton("Bag");
        robot.Tap("Bag");
        robot.WaitOffered("Ball");
        Assert.Equal($"{colour}/{colour}_ball", Sprite(host, "Ball"));
        home = host.Find("Ball").Position;
        robot.Drop("Ball", CakeRobot.BesideBag);
        Assert.Equal(home, host.Find("Ball").Position);
        // The hand must be both visible and swinging: the renderer alone would also pass with a
        // still hand.
        Assert.True(host.Find("Hand_Indication2").SpriteRenderer!.Enabled);
        Assert.True(host.Runtime.TweenService.IsPlaying("hand_ind2"));
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Clip);
        robot.Drop("Ball", CakeRobot.IntoBag);
        robot.WaitButton("Bag");
        robot.Tap("Bag");
        robot.WaitOffered("Hammer");
        robot.Drop("Hammer", CakeRobot.OnBag);
        // Waiting for the hammer a second time puts the check between the two blows, when the ball
        // must show its first hit picture.
        robot.WaitOffered("Hammer");
        Assert.Equal($"{colour}/{colour}1_Hit", Sprite(host, "Ball"));
        robot.Drop("Hammer", CakeRobot.OnBag);
        robot.WaitOffered("Bag");
        Assert.Equal($"{colour}/{colour}2_Hit", Sprite(host, "Ball"));
        robot.Drop("Bag", CakeRobot.OverWarmer);
        robot.WaitButton("Candle");
        Assert.Equal($"{colour}/{colour}_P", Sprite(host, "Plate_Color"));
        Assert.Equal($"{colour}/{colour}_Material", host.Find("Bag_Particle").Emitter!.Texture);
        robot.Tap("Candle");
        // The comparison is exact, so it holds only once the button stands at its resting X; the
        // robot allows 20 seconds unless given another limit.
        robot.Until(() => host.Find("Next_Button").LocalPosition.X == 2.57f, "the next button of scene 3");
        robot.Tap("Next_Button");
        robot.Until(() => host.CurrentIndex == BuildIndex.CakeScene4, "cake scene 4", 5);

        // Scene 4: a mould let go above the oven jumps back and its hint hand comes back.
        robot.WaitOffered("Plate");
        // The plate shows the picture scene 3 ended with, so the colour has outlasted the change
        // of scene.
        Assert.Equal($"{colour}/{colour}_P", Sprite(host, "Plate_Color"));
        robot.Drop("Plate", CakeRobot.OverMould);
        robot.WaitButton("Oven_Door_Close");
        Assert.Equal($"{colour}/{colour}_Plate", Sprite(host, "Mold_Color"));
        Assert.Equal($"{colour}/{colour}_Material", host.Find("Plate_Particle").Emitter!.Texture);
        robot.Tap("Oven_Door_Close");
        robot.WaitOffered("Lipstick_Mold");
        home = host.Find("Lipstick_Mold").Position;
        robot.Drop("Lipstick_Mold", CakeRobot.AboveOven);
        Assert.Equal(home, host.Find("Lipstick_Mold").Position);
        Assert.True(host.Find("Hand_Indication2").SpriteRenderer!.Enabled);
        Assert.True(host.Runtime.TweenService.IsPlaying("h2_ind"));
        robot.Drop("Lipstick_Mold", CakeRobot.IntoOven);
        robot.WaitButton("Oven_Door_Open");
        robot.Tap("Oven_Door_Open");
        robot.WaitButton("Oven_Button");
        robot.Tap("Oven_Button");
        robot.WaitButton("Oven_Door_Close");
        Assert.Equal($"{colour}/{colour}_Lipstick", Sprite(host, "Lipstick_Color"));
        robot.Tap("Oven_Door_Close");
        robot.WaitOffered("Bottle");
        Assert.Equal($"{colour}/{colour}_Shinner1", Sprite(host, "Lipstick_Shiner"));
        robot.Drop("Bottle", CakeRobot.OverLipsticks);
        robot.Until(() => host.Find("Next_Button").LocalPosition.X == 2.57f, "the next button of scene 4");
        // The shine had its picture before the bottle was dropped; the alpha of 1 shows that it
        // has fully appeared.
        Assert.Equal(1f, host.Find("Lipstick_Shiner").SpriteRenderer!.Alpha);
        robot.Tap("Next_Button");

        robot.Until(() => host.CurrentIndex == BuildIndex.Loading, "the loading screen", 2);
        Assert.Equal(SceneKeys.Scene5, GameManager.Instance.scene_name);
        robot.Until(() => host.CurrentIndex == BuildIndex.CakeScene5, "cake scene 5", 10);
    }

    [Fact]
    public void A_second_cake_in_the_same_run_spreads_its_creams_from_nothing_and_picks_its_own_colour()
    {
        var robot = new CakeRobot(GameHost.Start());
        var gm = GameManager.Instance;
        robot.EnterScene2();
        robot.PlayScene2(miss: false);
        robot.ChooseColour("Green");
        // Raycast and Raycast2 are the flags SpreadBothCreams sweeps towards; they and their
        // counts stay set after the colour is chosen.
        Assert.Equal((14, 1, 47, 1), (gm.CountRay, gm.Raycast, gm.CountRay2, gm.Raycast2));

        robot.EnterScene2();
        // A flag left at 1 would end the next Spread before its first sweep, so the values must be
        // back at zero on entry.
        Assert.Equal((0, 0, 0, 0), (gm.CountRay, gm.Raycast, gm.CountRay2, gm.Raycast2));
        robot.PlayScene2(miss: false);
        // The second cake reaches 14 and 47 again, not 28 and 94: nothing is added to the first
        // cake's counts.
        Assert.Equal((14, 1, 47, 1), (gm.CountRay, gm.Raycast, gm.CountRay2, gm.Raycast2));
        robot.ChooseColour("Blue");
        Assert.Equal("Blue", gm.color);
    }

    [Fact]
    public void With_no_colour_picked_scenes_3_and_4_play_to_the_end_showing_no_coloured_sprite()
    {
        var robot = new CakeRobot(GameHost.Start());
        var host = robot.Host;
        GameManager.Instance.color = "";
        host.Boot(BuildIndex.CakeScene3);
        robot.PlayScene3(miss: false);
        Assert.Null(Sprite(host, "Plate_Color"));
        Assert.Null(host.Find("Bag_Particle").Emitter!.Texture);

        robot.Tap("Next_Button");
        robot.Until(() => host.CurrentIndex == BuildIndex.CakeScene4, "cake scene 4", 5);
        robot.PlayScene4(miss: false);
        Assert.Null(Sprite(host, "Lipstick_Color"));
        Assert.Null(Sprite(host, "Lipstick_Shiner"));
        // The next button has arrived but is not tapped, so scene 4 must still be up.
        Assert.Equal(BuildIndex.CakeScene4, host.CurrentIndex);
    }

    /// <summary>
    /// Null means a renderer with no picture; an object without a renderer throws instead of
    /// passing as null.
    /// </summary>
    private static string? Sprite(HeadlessHost host, string name) => host.Find(name).SpriteRenderer!.Sprite;
}
