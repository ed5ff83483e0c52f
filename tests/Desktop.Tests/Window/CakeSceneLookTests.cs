/*
 * Plays the scene by injecting a pointer into the host and stepping frames, with scene state read
 * and written through fixture.Run. Centre turns an object's name into a world point, and Press,
 * Move and Release post the finger there and step one frame each; Drag and Tap are built from
 * them. Between gestures the test waits until the scene offers the next item or enables the next
 * button, so the steps must stay in the scene's own order. Most pictures are only saved, but the
 * last is also searched for the next button's colour.
 */
using System.Numerics;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Cake;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Cake scene 1 played in the real window with the one finger, saving what a child sees at the moments that
/// matter: the flour offered with its hint hand, a pour zoomed in, stirring half done, the tin baking, the win.
/// The pictures land in the test output's "looks" folder for review.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CakeSceneLookTests(HostFixture fixture)
{
    private static readonly Vector2 InBowl = new(0.45f, 0.75f);
    private static readonly Vector2 InOven = new(-0.3f, -0.6f);
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    [WindowFact]
    public void The_first_kitchen_scene_plays_through_the_window_and_each_moment_is_drawn()
    {
        Directory.CreateDirectory(Looks);
        fixture.Load(TestScenes.CakeScene1);
        var script = fixture.Run(() => (Scene1_Script)fixture.Host.Runtime.Script!);

        WaitUntilOffered("Flour");
        fixture.Advance(0.3);
        Save("cake1-flour-offered");

        Drag("Flour", InBowl);
        fixture.Advance(1.8);
        Save("cake1-flour-pouring");

        WaitUntilOffered("Sugar_Spoon");
        Drag("Sugar_Spoon", InBowl);
        fixture.Advance(1.5);
        Save("cake1-sugar-pouring");
        // No pictures are taken here, so no fixed pauses are needed: waiting for each item's offer
        // paces the drags.
        foreach (var item in (string[])["Egg1", "Egg2", "Milk", "Butter_Plate", "Flavour_Bowl"])
        {
            WaitUntilOffered(item);
            Drag(item, InBowl);
        }
        WaitUntilOffered("Mixer");
        Press(Centre("Mixer"));
        // The counter runs on through both stirring loops, so the strokes keep alternating: even
        // counts go to x 1.7, odd ones to 0.2. The finger stays down from the press on the mixer
        // until the release after 90, and the half-way picture is taken mid-stir.
        var swipe = 0;
        while (fixture.Run(() => script.Stir.a) < 45)
        {
            Move(new Vector2(swipe++ % 2 == 0 ? 1.7f : 0.2f, 0.3f));
        }
        Save("cake1-stirring-half");
        while (fixture.Run(() => script.Stir.a) < 90)
        {
            Move(new Vector2(swipe++ % 2 == 0 ? 1.7f : 0.2f, 0.3f));
        }
        Release();

        WaitUntilOffered("Bowl");
        Drag("Bowl", InOven);
        // The door is tapped only once its button is enabled, as the scene switches it on some
        // frames after the drop.
        WaitUntil(() => fixture.Host.Runtime.World.Find("Oven_Door_Close")!.TapButton!.Enabled);
        Tap("Oven_Door_Close");
        WaitUntilOffered("Big_Plate");
        Drag("Big_Plate", InOven);
        WaitUntil(() => fixture.Host.Runtime.World.Find("Oven_Door_Open")!.TapButton!.Enabled);
        Tap("Oven_Door_Open");
        fixture.Advance(2.2);
        Save("cake1-baking");

        WaitUntil(() => fixture.Host.Runtime.World.Find("Oven_Door_Close")!.TapButton!.Enabled);
        Tap("Oven_Door_Close");
        fixture.Advance(1.8); // the confetti is half way down
        var win = Save("cake1-win");

        var next = fixture.Run(() => fixture.Host.Runtime.World.Find("Next_Button")!.LocalPosition);
        Assert.Equal(new Vector3(2.57f, 2.57f, 0f), next);
        Assert.True(CountNear(win, new Color(0x5C, 0xD6, 0x7A)) > 50, "the next button's green should be on screen");
    }

    private Screenshot Save(string name)
    {
        var shot = fixture.Capture();
        shot.Save(Path.Combine(Looks, name + ".png"));
        return shot;
    }

    /// <summary>
    /// A pixel counts when each channel is less than 12 away: for a red of 0x5C (92) that is 81 to
    /// 103.
    /// </summary>
    private static int CountNear(Screenshot shot, Color colour) =>
        shot.Pixels.Count(p => Math.Abs(p.R - colour.R) < 12 && Math.Abs(p.G - colour.G) < 12 && Math.Abs(p.B - colour.B) < 12);

    /// <summary>
    /// An item counts as offered while it carries a DragItem behaviour.
    /// </summary>
    private void WaitUntilOffered(string item) =>
        WaitUntil(() => fixture.Host.Runtime.World.Find(item)!.GetBehaviour<DragItem>() != null);

    private void WaitUntil(Func<bool> condition)
    {
        // The condition is tested before each frame, so one that already holds costs none. It is
        // evaluated once more after the loop and must therefore have no side effects. The 1200
        // frames make up the 20 s of the message at 60 a second.
        for (var i = 0; i < 1200 && !fixture.Run(condition); i++)
        {
            fixture.Frame();
        }
        Assert.True(fixture.Run(condition), "the scene did not get there in 20 s");
    }

    private Vector2 Centre(string name) => fixture.Run(() =>
    {
        var obj = fixture.Host.Runtime.World.Find(name)!;
        // Without a touch area the object's own origin is used.
        var p = obj.TransformPoint(new Vector3(obj.TouchArea?.Center ?? Vector2.Zero, 0f));
        return new Vector2(p.X, p.Y);
    });

    private void Drag(string item, Vector2 to)
    {
        var from = Centre(item);
        Press(from);
        // Eight even steps, one frame each; the last has i / 8 = 1 and lands exactly on the target
        // before the release.
        for (var i = 1; i <= 8; i++)
        {
            Move(Vector2.Lerp(from, to, i / 8f));
        }
        Release();
    }

    private void Tap(string name)
    {
        Press(Centre(name));
        Release();
    }

    private void Press(Vector2 world) => Pointer(world, true);

    private void Move(Vector2 world) => Pointer(world, true);

    private void Release()
    {
        // The finger lifts where it last was. The frame lets the scene see the release before the
        // injected pointer is cleared.
        fixture.Run(() => fixture.Host.InjectedPointer = (fixture.Host.InjectedPointer?.Point ?? Vector2.Zero, false));
        fixture.Frame();
        fixture.Run(() => fixture.Host.InjectedPointer = null);
    }

    private void Pointer(Vector2 world, bool down)
    {
        fixture.Run(() =>
        {
            // Converted anew on each call, so the point follows the camera when the scene zooms.
            var screen = fixture.Host.Runtime.CameraRig.WorldToScreen(new Vector3(world, 0f));
            fixture.Host.InjectedPointer = (new Vector2(screen.X, screen.Y), down);
        });
        fixture.Frame();
    }
}
