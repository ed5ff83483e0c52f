/*
 * Plays one long session in the window, from the slime chooser through the fluffy recipe and slime
 * play to the activity chooser. Each step waits until the game is ready for it, acts with the
 * finger at world points, lets some time pass and saves a picture. The steps must keep the
 * recipe's order, since each waits for an item that the game offers after the one before. Find and
 * Current read the game directly and belong inside fixture.Run, while Index, Centre and WaitUntil
 * enter it themselves.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The slime lab played through the real window with the one finger: the chooser, the slime loading screen, the
/// fluffy recipe with a miss, slime play with the chosen colour grabbed, poked and flung, and replay to the
/// activity chooser. Each moment is saved to the "looks" folder for review.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SlimeLabPlayTests(HostFixture fixture)
{
    /// <summary>
    /// World points where ingredients are let go: over the jar for the first station, over the bowl
    /// for the second.
    /// </summary>
    private static readonly Vector2 InJar = new(-0.25f, -0.3f);
    private static readonly Vector2 InBowl = new(7.2f, -0.2f);
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    [WindowFact]
    public void A_child_chooses_fluffy_makes_a_pink_slime_plays_with_it_and_goes_back_to_the_chooser()
    {
        Directory.CreateDirectory(Looks);
        var finger = new WindowFinger(fixture);
        fixture.Load(BuildIndex.SlimeChooser);
        fixture.Advance(1.4);
        Save("lab-chooser");
        finger.Tap(Centre("Fluffy_Slime"));
        WaitUntil(() => Current == BuildIndex.SlimeLoading);
        fixture.Settle();
        fixture.Advance(3.2);
        Save("lab-loading");
        WaitUntil(() => Current == BuildIndex.FluffySlime);
        fixture.Settle();

        WaitUntilOffered("Glue");
        fixture.Advance(0.2);
        Save("fluffy-glue-offered");
        // The glue is let go away from the jar first. The next Drag looks up its centre again and
        // presses there, so it works only if the glue can still be picked up after a miss.
        finger.Press(Centre("Glue"));
        finger.Drag(new Vector2(1.4f, 3.2f), 6);
        finger.Release(); // a miss: the glue goes home
        Drag(finger, "Glue", InJar);
        fixture.Advance(1.5);
        Save("fluffy-glue-pouring");
        WaitUntilOffered("Lotion");
        Drag(finger, "Lotion", InJar);
        // This wait only brings the pouring into the picture; the WaitUntilOffered that follows is
        // what holds the test until the step is over.
        fixture.Advance(1.5);
        Save("fluffy-lotion-pouring");
        WaitUntilOffered("Shaving");
        Drag(finger, "Shaving", InJar);
        fixture.Advance(1.5);
        Save("fluffy-foam-pouring");

        WaitUntilOffered("Pink");
        fixture.Advance(0.2);
        Save("fluffy-colours");
        Drag(finger, "Pink", InJar);
        fixture.Advance(1.2);
        Save("fluffy-colour-pouring");
        WaitUntilOffered("Drop");
        fixture.Advance(0.2);
        Save("fluffy-eyedrop-offered");
        Drag(finger, "Drop", InJar);
        fixture.Advance(1.2);
        Save("fluffy-eyedrop");
        // The lid is tapped, not dragged, so readiness is read from its button instead of from a
        // DragItem. The same lid is used again after the bowl is tipped in.
        WaitUntil(() => Find("Top").TapButton!.Enabled);
        Save("fluffy-lid-ready");
        finger.Tap(Centre("Top"));
        fixture.Advance(2.0);
        Save("fluffy-blending");
        WaitUntilOffered("Jug");
        fixture.Settle();
        Save("fluffy-bowl-station");
        Drag(finger, "Jug", InBowl);
        fixture.Advance(1.3);
        Save("fluffy-water-pouring");
        WaitUntilOffered("Startch");
        Drag(finger, "Startch", InBowl);
        fixture.Advance(1.3);
        Save("fluffy-starch-pouring");

        WaitUntilOffered("Spoon");
        var script = fixture.Run(() => (Fluffy_Slime_Making)fixture.Host.Runtime.Script!);
        finger.Press(Centre("Spoon"));
        // Stirring goes on until script.a reaches 90, with a cap of 300 swipes so that a spoon
        // with no effect cannot hang the test. The finger stays down throughout and swings between
        // x = 7.9 on even swipes and 5.7 on odd ones.
        for (var swipe = 0; fixture.Run(() => script.a) < 90 && swipe < 300; swipe++)
        {
            finger.Move(new Vector2(swipe % 2 == 0 ? 7.9f : 5.7f, -0.6f));
            if (swipe == 50)
            {
                Save("fluffy-stirring");
            }
        }
        finger.Release();
        WaitUntilOffered("Bowl2");
        Save("fluffy-bowl-back");
        Drag(finger, "Bowl2", InJar);
        fixture.Advance(1.3);
        Save("fluffy-bowl-tipping");
        WaitUntil(() => Find("Top").TapButton!.Enabled);
        finger.Tap(Centre("Top"));
        fixture.Advance(2.5);
        Save("fluffy-blending-again");
        // The end panel counts as open once its backdrop has reached the local origin.
        WaitUntil(() => Find("Black_Bg").LocalPosition == System.Numerics.Vector3.Zero);
        fixture.Advance(0.4);
        Save("fluffy-end-panel");
        Assert.Equal("Pink", Slime_GameManager.Instance.slime_name);

        finger.Tap(Centre("Jiggle_Button"));
        WaitUntil(() => Current == BuildIndex.SlimePlay);
        fixture.Settle();
        var body = fixture.Run(() => Find("Pink_Simple_Slime").GetBehaviour<ISoftBody>()!);
        Assert.True(fixture.Run(() => body.IsResting));
        var rest = fixture.Capture();
        rest.Save(Path.Combine(Looks, "play-pink-rest.png"));
        // Counts pixels close to #FF7EB6, with red less than 10 off and green and blue less than
        // 30 off. For example (250, 110, 190) is off by 5, 16 and 8 and counts. More than 3000 are
        // needed, so a few stray pink pixels do not pass.
        Assert.True(rest.Pixels.Count(p => Math.Abs(p.R - 0xFF) < 10 && Math.Abs(p.G - 0x7E) < 30 && Math.Abs(p.B - 0xB6) < 30) > 3000, "the pink slime should be on screen");
        // The press lands off the centre, and is placed from where the body is now, not from a
        // fixed point.
        finger.Press(fixture.Run(() => body.Centre) + new Vector2(0.9f, 0.3f));
        Save("play-pink-poked");
        finger.Drag(new Vector2(0.5f, 1.5f), 12);
        Save("play-pink-grabbed");
        finger.Drag(new Vector2(-1.8f, 2.6f), 3);
        finger.Release();
        fixture.Advance(0.2);
        Save("play-pink-flung");
        fixture.Advance(2.2);
        Save("play-pink-buttons");

        finger.Tap(Centre("Replay"));
        WaitUntil(() => Current == BuildIndex.Selection);
        Assert.Equal(BuildIndex.Selection, Index);
    }

    private int Index => fixture.Run(() => Current);

    /// <summary>The scene on screen, read on the host's thread (inside a condition that already runs there).</summary>
    private int Current => fixture.Host.Runtime.Scenes.CurrentIndex;

    /// <summary>
    /// The result is not checked for null, so a wrong name fails at the first use of the object.
    /// </summary>
    private BusyFingers.Platform.Scene.SceneObject Find(string name) => fixture.Host.Runtime.World.Find(name)!;

    /// <summary>
    /// Gives the middle of the object's touch area in world space, or the object's own origin if it
    /// has no touch area. The area's centre is in local coordinates, so it goes through the
    /// object's transform.
    /// </summary>
    private Vector2 Centre(string name) => fixture.Run(() =>
    {
        var obj = Find(name);
        var p = obj.TransformPoint(new System.Numerics.Vector3(obj.TouchArea?.Center ?? Vector2.Zero, 0f));
        return new Vector2(p.X, p.Y);
    });

    /// <summary>
    /// The item's place is looked up at the moment of the press, so items that have moved since
    /// they appeared are still hit.
    /// </summary>
    private void Drag(WindowFinger finger, string item, Vector2 to)
    {
        finger.Press(Centre(item));
        finger.Drag(to, 8);
        finger.Release();
    }

    private void Save(string name)
    {
        fixture.Capture().Save(Path.Combine(Looks, name + ".png"));
    }

    /// <summary>
    /// An item counts as offered while it carries a DragItem, so being visible in the scene is not
    /// enough.
    /// </summary>
    private void WaitUntilOffered(string item) => WaitUntil(() => Find(item).GetBehaviour<DragItem>() != null);

    private void WaitUntil(Func<bool> condition)
    {
        // At 60 frames a second, 1500 frames are the 25 s named in the message. The condition is
        // read once more after the loop, so one that comes true on the last frame still passes.
        for (var i = 0; i < 1500 && !fixture.Run(condition); i++)
        {
            fixture.Frame();
        }
        Assert.True(fixture.Run(condition), "the scene did not get there in 25 s");
    }
}
