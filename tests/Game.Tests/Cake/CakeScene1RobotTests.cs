/*
 * Plays cake scene 1 on a HeadlessHost, entering through the chooser, and checks its steps by
 * object state, sounds and host time. One test bakes the whole cake; the other stops at the mixer
 * to pin down which movements count as stirring and where the mixer is held back. Both must first
 * put the same seven ingredients into the bowl, waiting for each to be offered before dragging it.
 */
using System.Numerics;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Cake;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>A robot child plays cake scene 1 from the chooser to cake scene 2's loading screen.</summary>
public class CakeScene1RobotTests
{
    private static readonly Vector2 InBowl = new(0.45f, 0.75f);
    private static readonly Vector2 InOven = new(-0.3f, -0.6f);

    [Fact]
    public void A_child_bakes_the_cake_from_the_chooser_to_the_next_loading_screen()
    {
        var host = EnterFromChooser();
        // The cast needs scene 1 to be running already, which EnterFromChooser has made sure of.
        var script = (Scene1_Script)host.Runtime.Script!;

        // The flour comes first, with its hint hand; a miss sends it home and brings the hand back.
        WaitUntilOffered(host, "Flour");
        // Read before the finger takes the flour, as the place a miss must bring it back to.
        var home = host.Find("Flour").Position;
        Assert.True(host.Find("Flour_Hand").SpriteRenderer!.Enabled);
        host.PressOn("Flour");
        Assert.False(host.Find("Flour_Hand").SpriteRenderer!.Enabled);
        host.DragTo(new Vector2(-2.2f, 2.5f), frames: 8);
        host.Release();
        Assert.Equal(home, host.Find("Flour").Position);
        Assert.True(host.Find("Flour_Hand").SpriteRenderer!.Enabled);
        Assert.True(host.Runtime.TweenService.IsPlaying("fh_id"));
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);

        foreach (var item in (string[])["Flour", "Sugar_Spoon", "Egg1", "Egg2", "Milk", "Butter_Plate", "Flavour_Bowl"])
        {
            WaitUntilOffered(host, item);
            host.DragObject(item, InBowl);
            // The drag component is gone once the bowl has taken the item, the opposite of what
            // WaitUntilOffered looks for.
            Assert.Null(host.Find(item).GetBehaviour<DragItem>());
        }
        Assert.True(host.Find("Egg1_in_Bowl").ActiveSelf && host.Find("Butter_in_Bowl").ActiveSelf);

        // Ninety strokes: the mixer's arrival counts the first, then 89 quick swipes inside its clamps.
        WaitUntilOffered(host, "Mixer");
        host.PressOn("Mixer");
        var swipes = 0;
        // The count starts at 1, and each one-frame swipe between x 1.7 and 0.2 adds one, so 89
        // swipes reach 90. The cap of 200 ends the loop if strokes stop counting, and the check on
        // the swipes then fails.
        while (script.Stir.a < 90 && swipes < 200)
        {
            host.DragTo(new Vector2(swipes % 2 == 0 ? 1.7f : 0.2f, 0.3f), frames: 1);
            swipes++;
        }
        host.Release();
        Assert.Equal(89, swipes);
        Assert.Equal("mixture4", host.Find("Mixture2").SpriteRenderer!.Sprite);
        // Without a touch area the finger can no longer pick the mixer up.
        Assert.Null(host.Find("Mixer").TouchArea);

        WaitUntilOffered(host, "Bowl");
        host.DragObject("Bowl", InOven);

        // The oven door waits for the batter: a press while the tin is filling does nothing.
        host.Advance(1.0);
        host.Tap("Oven_Door_Close");
        host.Advance(0.5);
        // The closed door is still drawn, so the early tap has not opened it.
        Assert.True(host.Find("Oven_Door_Close").SpriteRenderer!.Enabled);
        Assert.True(host.AdvanceUntil(() => host.Find("Oven_Door_Close").TapButton!.Enabled, 10));

        host.Tap("Oven_Door_Close");
        WaitUntilOffered(host, "Big_Plate");
        Assert.True(host.Find("Oven_Door_Open").SpriteRenderer!.Enabled);
        host.DragObject("Big_Plate", InOven);
        Assert.True(host.AdvanceUntil(() => host.Find("Oven_Door_Open").TapButton!.Enabled, 2));

        // Baking: four seconds, the door's pictures changing and the bar's marker arriving at 4.95 as it ends.
        host.Tap("Oven_Door_Open");
        Assert.True(host.AdvanceUntil(() => host.TryFind("Bar")!.ActiveSelf, 1));
        // The bake is timed from the frame the bar appears, and the absolute times passed to
        // AdvanceTo keep frame rounding from adding up over the checks.
        var bakeStart = host.Now;
        var door = host.Find("Oven_Door_Close").SpriteRenderer!;
        var marker = host.Find("Bar/Bar_Marker");
        // The samples at 0.45 and 0.55 close in on the first picture change from both sides; the
        // later ones only show that the next picture is up by 2.05 and 3.55.
        host.AdvanceTo(bakeStart + 0.45);
        Assert.Equal("cake/oven_door_close", door.Sprite);
        host.AdvanceTo(bakeStart + 0.55);
        Assert.Equal("oven_door1", door.Sprite);
        host.AdvanceTo(bakeStart + 2.05);
        Assert.Equal("oven_door2", door.Sprite);
        host.AdvanceTo(bakeStart + 3.55);
        Assert.Equal("oven_door3", door.Sprite);
        // The last door picture is up at 3.55, yet the button stays off until the bake ends at
        // 4.0.
        Assert.False(host.Find("Oven_Door_Close").TapButton!.Enabled);
        host.AdvanceTo(bakeStart + 4.0);
        Assert.Equal(4.95f, marker.LocalPosition.X, 2);
        Assert.True(host.Find("Oven_Door_Close").TapButton!.Enabled);
        // The same door button now carries a second action, so the next tap takes the cake out
        // instead of repeating the first press.
        Assert.Equal(nameof(Scene1_Script.oven_door_close_btn2), host.Find("Oven_Door_Close").TapButton!.PressAction);

        // The cake comes out, the win sequence plays, and the next button leads on.
        host.Tap("Oven_Door_Close");
        host.Advance(1.2);
        Assert.Equal(new Vector3(2.57f, 2.57f, 0), host.Find("Next_Button").LocalPosition);
        Assert.True(host.Find("pp1").Emitter!.PlayCount > 0);
        // Only the start of the clip's name is compared, so any clip that begins with Win_Sound
        // will do.
        Assert.StartsWith("Win_Sound", host.SoundsStarted.Last(s => s.Clip.StartsWith("Win", StringComparison.Ordinal)).Clip);

        host.Tap("Next_Button");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.Loading, 1));
        Assert.Equal(SceneKeys.Scene2, GameManager.Instance.scene_name);
    }

    [Fact]
    public void The_first_frame_of_stirring_counts_the_mixers_arrival_and_up_and_down_never_counts()
    {
        var host = EnterFromChooser();
        var script = (Scene1_Script)host.Runtime.Script!;
        foreach (var item in (string[])["Flour", "Sugar_Spoon", "Egg1", "Egg2", "Milk", "Butter_Plate", "Flavour_Bowl"])
        {
            WaitUntilOffered(host, item);
            host.DragObject(item, InBowl);
        }
        WaitUntilOffered(host, "Mixer");
        // One frame with no finger down is enough for the count to reach 1.
        host.Frames(1);
        Assert.Equal(1, script.Stir.a);

        host.PressOn("Mixer");
        for (var i = 0; i < 20; i++)
        {
            // X stays at 0.73 while y jumps between 0.6 and -0.1, so twenty moves with no sideways
            // travel must leave the count at 1.
            host.DragTo(new Vector2(0.73f, i % 2 == 0 ? 0.6f : -0.1f), frames: 1);
        }
        Assert.Equal(1, script.Stir.a);
        var mixer = host.Find("Mixer").Position;
        Assert.InRange(mixer.Y, -0.16f, 0.7f);
        host.DragTo(new Vector2(3.5f, 3f), frames: 1); // past the clamps: x stops at 1.81, y at 0.7
        Assert.Equal(new Vector3(1.81f, 0.7f, 0f), host.Find("Mixer").Position);
        host.Release();
    }

    /// <summary>
    /// The load is asserted here, so a chooser that never leads to scene 1 fails before any baking
    /// step.
    /// </summary>
    private static HeadlessHost EnterFromChooser()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.Selection);
        host.Advance(1.0);
        host.Tap("Cake_Button");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.CakeScene1, 8));
        return host;
    }

    /// <summary>
    /// An item counts as offered once it has a DragItem. The object is looked up afresh at each
    /// check, for up to 10 seconds of host time.
    /// </summary>
    private static void WaitUntilOffered(HeadlessHost host, string item) =>
        Assert.True(host.AdvanceUntil(() => host.Find(item).GetBehaviour<DragItem>() != null, 10), $"{item} was never offered");
}
