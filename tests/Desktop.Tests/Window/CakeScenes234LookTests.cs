/*
 * Walks three scenes through their steps with a WindowFinger, which does the pressing, sliding,
 * dropping and waiting. Each test sets the colour in GameManager, loads its scene, then alternates
 * between waiting for an item or button and acting on it, so the order of the steps follows the
 * scene. Fixed advances after an action choose the moment of an animation that is saved. Scene 2
 * also reads the rows of the cream cells from the world and sweeps the finger along them. Nothing
 * is asserted about the pictures here; they are only saved.
 */
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Cake scenes 2, 3 and 4 played in the real window with one finger, saving what a child sees at the moments
/// that matter into the test output's "looks" folder: the cream spread, a kit part held over its guide, the
/// colour panel; the bag, the hammer, the pour, the lit candle; the pour into the mould, the bake, the gloss.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CakeScenes234LookTests(HostFixture fixture)
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case inherits another's
    /// finger.
    /// </summary>
    private readonly WindowFinger finger = new(fixture);

    [WindowFact]
    public void Cake_scene_2_spreads_the_cream_builds_the_kit_and_shows_the_colours()
    {
        Directory.CreateDirectory(Looks);
        fixture.Run(() => GameManager.Instance.color = "");
        fixture.Load(BuildIndex.CakeScene2);
        // Only the object is fetched here. Its rows are measured after the knife starts following,
        // so they hold the positions of that moment, while the second area is measured straight
        // after loading.
        var firstCells = fixture.Run(() => fixture.Host.Runtime.World.Find("Cake1/Colliders")!);
        var secondRows = Rows(fixture.Run(() => fixture.Host.Runtime.World.Find("Colliders2")!));
        finger.WaitUntil(() => Knife().enabled, "the knife following");
        var firstRows = Rows(firstCells);
        Save("cake2-cream-offered");

        // Two rows with the finger kept down show the cream half spread. After the release the
        // sweep starts again from the top row and covers them all.
        Spread(firstRows, 2, hold: true);
        Save("cake2-first-cream-spreading");
        finger.Release();
        Spread(firstRows, firstRows.Length, hold: false);
        // Both conditions must hold before the second sweep: Raycast has moved to 1 and the knife
        // is following again.
        finger.WaitUntil(() => GameManager.Instance.Raycast == 1 && Knife().enabled, "the second cream");
        fixture.Advance(0.2);
        Save("cake2-top-layer-on");
        Spread(secondRows, 4, hold: true);
        Save("cake2-second-cream-spreading");
        finger.Release();
        Spread(secondRows, secondRows.Length, hold: false);

        finger.WaitOffered("Front");
        fixture.Advance(0.3);
        Save("cake2-first-parts-offered");
        foreach (var part in (string[])["Front", "Side", "Box"])
        {
            finger.Drop(part, new Vector2(0f, -0.6f));
            fixture.Advance(0.6);
        }
        // Pressed and slid by hand instead of dropped, so that the finger still holds the part
        // when the picture is taken.
        finger.Press(finger.Centre("Line"));
        finger.Slide(new Vector2(0.2f, 0.2f), 10);
        Save("cake2-part-held-over-its-guide");
        finger.Release();
        finger.Drop("Line", new Vector2(0.2f, 0.2f));
        finger.WaitOffered("Upper");
        fixture.Advance(0.4);
        Save("cake2-second-parts-offered");
        foreach (var part in (string[])["Lower", "Upper", "Mirror"])
        {
            finger.Drop(part, new Vector2(0.3f, 0.3f));
            fixture.Advance(0.6);
        }
        // With the 0.6 s after the last part, the kit is pictured 0.9 s after its drop, and the
        // colour panel 1.2 s later, at 2.1 s.
        fixture.Advance(0.3);
        Save("cake2-kit-built");
        fixture.Advance(1.2);
        Save("cake2-colour-panel");
    }

    /// <summary>
    /// The file names do not hold the colour, so a second InlineData row would write over the first
    /// one's pictures.
    /// </summary>
    [WindowTheory]
    [InlineData("Purple")]
    public void Cake_scene_3_crushes_the_ball_and_pours_the_powder(string colour)
    {
        Directory.CreateDirectory(Looks);
        // Set before loading, so that the scene starts with this colour and not one left by an
        // earlier test.
        fixture.Run(() => GameManager.Instance.color = colour);
        fixture.Load(BuildIndex.CakeScene3);
        finger.WaitButton("Bag");
        fixture.Advance(0.2);
        Save("cake3-bag-to-tap");
        finger.Tap("Bag");
        finger.WaitOffered("Ball");
        fixture.Advance(0.25);
        Save("cake3-ball-offered");
        finger.Drop("Ball", new Vector2(0.15f, -1.0f));
        // The bag is used in two ways: tapped as a button before the ball and again after it, then
        // dragged as an item once the hammer has struck twice. Hence the different waits,
        // WaitButton and WaitOffered.
        finger.WaitButton("Bag");
        finger.Tap("Bag");
        finger.WaitOffered("Hammer");
        Save("cake3-hammer-offered");
        finger.Drop("Hammer", new Vector2(1.6f, -1.6f));
        fixture.Advance(0.75);
        Save("cake3-hammer-striking");
        finger.WaitOffered("Hammer");
        finger.Drop("Hammer", new Vector2(1.6f, -1.6f));
        finger.WaitOffered("Bag");
        Save("cake3-bag-lifted-candle-in");
        finger.Drop("Bag", new Vector2(0.1f, 0.3f));
        fixture.Advance(1.8);
        Save("cake3-pouring");
        finger.WaitButton("Candle");
        Save("cake3-candle-to-tap");
        finger.Tap("Candle");
        fixture.Advance(2.6);
        Save("cake3-win");
    }

    [WindowTheory]
    [InlineData("Green")]
    public void Cake_scene_4_moulds_bakes_and_glosses_the_lipsticks(string colour)
    {
        Directory.CreateDirectory(Looks);
        fixture.Run(() => GameManager.Instance.color = colour);
        fixture.Load(BuildIndex.CakeScene4);
        finger.WaitOffered("Plate");
        fixture.Advance(0.3);
        Save("cake4-plate-offered");
        finger.Drop("Plate", new Vector2(1.5f, 0.6f));
        fixture.Advance(1.6);
        Save("cake4-powder-pouring");
        finger.WaitButton("Oven_Door_Close");
        Save("cake4-oven-in");
        finger.Tap("Oven_Door_Close");
        finger.WaitOffered("Lipstick_Mold");
        fixture.Advance(0.3);
        Save("cake4-mould-offered");
        finger.Drop("Lipstick_Mold", new Vector2(-0.8f, 0.2f));
        finger.WaitButton("Oven_Door_Open");
        Save("cake4-mould-in-oven");
        finger.Tap("Oven_Door_Open");
        finger.WaitButton("Oven_Button");
        Save("cake4-knob-to-turn");
        finger.Tap("Oven_Button");
        fixture.Advance(2.2);
        Save("cake4-baking");
        // The same door button was tapped earlier to bring in the mould, so this waits for it to
        // be enabled again after the bake.
        finger.WaitButton("Oven_Door_Close");
        finger.Tap("Oven_Door_Close");
        fixture.Advance(0.75);
        Save("cake4-mould-coming-out");
        finger.WaitOffered("Bottle");
        Save("cake4-shiner-offered");
        finger.Drop("Bottle", new Vector2(0f, 0.4f));
        fixture.Advance(1.0);
        Save("cake4-glossing");
        // Added to the 1.0 s before the glossing picture, this puts the win 3.6 s after the
        // bottle's drop.
        fixture.Advance(2.6);
        Save("cake4-win");
    }

    /// <summary>The rows of a cream area's cells (world y, top first).</summary>
    private float[] Rows(BusyFingers.Platform.Scene.SceneObject cells) => fixture.Run(() =>
        cells.Children.Select(c => MathF.Round(c.Position.Y, 3)).Distinct().OrderDescending().ToArray());

    /// <summary>
    /// Looked up on each call, so a wait reads the knife as it stands in the scene now loaded.
    /// </summary>
    private FollowMouse Knife() => fixture.Host.Runtime.World.Find("Knife")!.GetBehaviour<FollowMouse>()!;

    /// <summary>Sweeps the finger along the first <paramref name="rows"/> rows, keeping it down at the end when asked.</summary>
    private void Spread(float[] rows, int count, bool hold)
    {
        // The rows must not be empty, and the count must not exceed their number, or the indexing
        // throws.
        finger.Press(new Vector2(-1.45f, rows[0]));
        for (var i = 0; i < count; i++)
        {
            // The path is a zigzag: row 0 runs from -1.45 to 1.45, row 1 starts at 1.45 and runs
            // back. This slide therefore only steps down to the next row at the same side, and the
            // longer one below crosses it.
            finger.Slide(new Vector2(i % 2 == 0 ? -1.45f : 1.45f, rows[i]), 4);
            finger.Slide(new Vector2(i % 2 == 0 ? 1.45f : -1.45f, rows[i]), 24);
        }
        // When held, the finger is left at the end of the last row swept, and the caller must
        // release it before the next sweep.
        if (!hold)
        {
            finger.Release();
        }
    }

    /// <summary>
    /// The folder must exist by now, which is why each test creates it first.
    /// </summary>
    private void Save(string name) => fixture.Capture().Save(Path.Combine(Looks, name + ".png"));
}
