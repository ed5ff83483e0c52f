/*
 * Plays three cooking scenes as lazy sequences of steps that a derived play-through yields from
 * its own Play. Scene5, Scene6 and Scene7 share one rhythm: wait until an item is offered, act on
 * it, pause for a picture of the motion, then check the scene's objects and its script's counters.
 * Order matters, because every step acts on what the earlier ones left behind, and each method
 * ends with the following scene or the loading screen showing, where the next method's first wait
 * picks up. The scenes hand things on through GameManager.Instance: b_color holds the chosen
 * colour and scene_name the key of the scene the loading screen leads to.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// The steps a child takes in cake scenes 5, 6 and 7 (butter in the pan, the coloured mixture, the baked colour in
/// the kit), written once per scene: the whole chain plays them one after another, and scene 7 can be played alone.
/// Labels are the scene's own, so a table can time its rows from them.
/// </summary>
public abstract class CakeKitPlay : PlayScript
{
    // Scene 5.
    public const string Scene5Starts = "cake scene 5 starts";
    public const string FirstTap = "butter 1 tapped";
    public const string FallenTap = "a fallen piece tapped";
    /// <summary>
    /// Sits on the wait for the spoon, not on a tap: the eighth tap itself is the second one on
    /// Butter1, which carries FallenTap.
    /// </summary>
    public const string EighthTap = "the eighth tap";
    public const string SpoonPressed = "spoon pressed";
    public const string SpoonLetGo = "spoon let go";
    public const string Melted = "melted";
    public const string Scene5Next = "scene 5 next";

    /// <summary>The taps of scene 5 before the spoon comes: seven pieces, then the first again, fallen by then.</summary>
    public static readonly int[] TapOrder = [1, 2, 3, 4, 5, 6, 7];

    /// <summary>Where the pan holds the butter: inside its walls, on or above its floor.</summary>
    public const float PanLeft = -1.375f, PanRight = 2.425f, PanFloor = -0.35f;

    /// <summary>
    /// A piece still hovering above the pan is motionless too, so low speed alone proves nothing;
    /// gravity must be on and the piece below y 1, the height the pieces start above. The "is var"
    /// pattern matches whatever it is given and just names the object for the tests after it.
    /// </summary>
    private static bool Resting(PlayView v, int k) =>
        v.Find(Scene5_Script.Piece(k)) is var piece && piece.Body!.GravityScale > 0f && piece.Body.Velocity.Length() < 0.05f && piece.Position.Y < 1f;

    // Scene 6.
    public const string Scene6Starts = "cake scene 6 starts";
    public const string PlateIn = "plate in";
    public const string BoraxPressed = "borax pressed";
    public const string BoraxMissed = "borax missed";
    public const string BoraxIn = "borax in";
    public const string FirstColour = "first colour";
    public const string SameColourAgain = "the same colour again";
    public const string ColourChosen = "colour chosen";
    public const string BottleIn = "bottle in";
    public const string Scene6SpoonPressed = "mixing spoon pressed";
    public const string Scene6SpoonLetGo = "mixing spoon let go";
    public const string Mixed = "mixed";
    public const string Scene6Next = "scene 6 next";

    /// <summary>The colour tapped first and then changed from: another than the one the run ends with.</summary>
    public static string ChangedFrom(string colour) => colour == "Red" ? "Yellow" : "Red";

    /// <summary>
    /// Needs a real colour, as it taps that colour's button and drags its bottle. Played after
    /// Scene5 the scene is already showing, so the first wait is met at once and serves to carry
    /// the label.
    /// </summary>
    protected IEnumerable<Step> Scene6(string colour)
    {
        // Must differ from the final colour: the checks below want the chosen bottle at x 2.49 and
        // this one at x 4.55, which a single bottle could not satisfy. With "Red" as the final
        // colour this gives "Yellow"; with any other it gives "Red".
        var first = ChangedFrom(colour);
        yield return WaitUntil("cake scene 6 shows", v => v.Index == BuildIndex.CakeScene6, 1) with { Label = Scene6Starts };
        yield return WaitUntil("the plate is offered", v => v.IsOffered("Plate"), 3);
        yield return Look("plate-offered");
        // Items are carried by the centre of their touch areas: these points put each one's position inside its zone.
        yield return Drag("Plate", At(0.15f, 1.3f)) with { Label = PlateIn };
        yield return Advance(1.5);
        yield return Look("butter-pouring");
        yield return WaitUntil("the borax is offered", v => v.IsOffered("Borax"), 5);
        yield return Press("Borax") with { Label = BoraxPressed };
        yield return Check("the box opens as it is picked up", v => Assert.Equal("borax_open", v.Find("Borax").SpriteRenderer!.Sprite));
        // Carries the box well away from the point that counts as a hit further down, so that the
        // release is a miss.
        yield return Move(At(-2f, -2.5f), 8);
        yield return Release() with { Label = BoraxMissed };
        yield return Check("a miss sends the box home, still open", v =>
        {
            // The home position is compared within 1e-4 rather than exactly, and the message gives
            // the real position when it fails.
            Assert.True(Vector3.Distance(new Vector3(2.17f, -0.42f, 0f), v.Find("Borax").Position) < 1e-4f, $"the box is at {v.Find("Borax").Position}");
            Assert.Equal("borax_open", v.Find("Borax").SpriteRenderer!.Sprite);
            // The box must still be on offer after the miss, or the second drag would have nothing
            // to pick up.
            Assert.True(v.IsOffered("Borax"));
        });
        yield return Drag("Borax", At(-0.07f, 0.92f)) with { Label = BoraxIn };
        yield return Advance(1.5);
        yield return Look("borax-pouring");
        // The exact comparison holds out for the end of the slide; a bar that is merely close does
        // not pass, so the colour buttons are at their final places when they are tapped.
        yield return WaitUntil("the colours are in view", v => v.Find("Bar").LocalPosition == new Vector3(0f, -4.11f, 0f), 5);
        yield return Look("colours");
        yield return Tap(first) with { Label = FirstColour };
        // Gives the bottle time to slide in before the same button is tapped again; the check
        // after the second tap wants it exactly at x 2.49.
        yield return Advance(0.6);
        yield return Tap(first) with { Label = SameColourAgain };
        yield return Advance(0.6);
        yield return Check($"{first} twice: its bottle is offered once", v =>
        {
            Assert.Equal(first, GameManager.Instance.b_color);
            // Assert.Single fails on none as well as on two, so this shows both that the bottle
            // can be dragged and that the second tap added no second DragItem to it.
            Assert.Single(v.Find(KitColours.Bottle(first)).Behaviours.OfType<DragItem>());
            Assert.Equal(new Vector3(2.49f, -0.35f, 0f), v.Find(KitColours.Bottle(first)).LocalPosition);
        });
        yield return Tap(colour) with { Label = ColourChosen };
        yield return Advance(0.6);
        yield return Check($"then {colour}: the last tap decides, and only its bottle can be taken", v =>
        {
            Assert.Equal(colour, GameManager.Instance.b_color);
            Assert.Equal(new Vector3(2.49f, -0.35f, 0f), v.Find(KitColours.Bottle(colour)).LocalPosition);
            // Changing the colour has to undo the first choice: its bottle is back at x 4.55 with
            // its touch area off, while the new one stands at x 2.49.
            Assert.Equal(new Vector3(4.55f, -0.35f, 0f), v.Find(KitColours.Bottle(first)).LocalPosition);
            Assert.False(v.Find(KitColours.Bottle(first)).TouchArea!.Enabled);
            Assert.True(v.IsOffered(KitColours.Bottle(colour)));
        });
        yield return Look("bottle-offered");
        yield return Drag(KitColours.Bottle(colour), At(0.1f, 1.1f)) with { Label = BottleIn };
        // Tapped with the bottle already in, to show that a late tap changes neither b_color nor
        // the bottles; the check after it also wants every colour button disabled.
        yield return Tap(first);
        yield return Check("once a bottle is in, no colour button answers", v =>
        {
            Assert.Equal(colour, GameManager.Instance.b_color);
            Assert.All(KitColours.All, c => Assert.False(v.Find(c).TapButton!.Enabled));
            Assert.Equal(new Vector3(4.55f, -0.35f, 0f), v.Find(KitColours.Bottle(first)).LocalPosition);
        });
        yield return Advance(1.5);
        yield return Look("colour-pouring");
        yield return WaitUntil("the spoon is offered", v => v.IsOffered("Spoon"), 5);
        // One more frame after the offer, so that the stroke counted for the spoon's arrival is
        // there to be checked.
        yield return Frames(1);
        yield return Check("the spoon's arrival away from x 0 counts one stroke; the mixture shows its first picture", v =>
        {
            Assert.Equal(1, v.Script<Scene6_Script>().Stir.a);
            Assert.Equal(KitColours.Named(colour, "_Mix1"), v.Find("Mixture_in_Bowl").SpriteRenderer!.Sprite);
            Assert.Equal(KitColours.Named(colour, "_Bowl"), v.Find("Color_in_Bowl").SpriteRenderer!.Sprite);
        });
        yield return Press("Spoon") with { Label = Scene6SpoonPressed };
        yield return Check("held, the spoon shows its stirring picture", v => Assert.Equal("spoon2", v.Find("Spoon").SpriteRenderer!.Sprite));
        // Both ends have x 0.39, so the spoon moves only up and down. The count stays at the 1 it
        // had from the arrival, which shows that strokes are counted from sideways movement.
        yield return Stir("Spoon", At(0.39f, 2.2f), At(0.39f, 0.7f), strokes: 12);
        yield return Check("up and down never counts", v => Assert.Equal(1, v.Script<Scene6_Script>().Stir.a));
        yield return Release() with { Label = Scene6SpoonLetGo };
        // The three scenes treat a released tool differently: this spoon returns to its pick-up
        // point, the one in scene 5 drops to the pan's floor, and the stick in scene 7 can be
        // taken up again after a pause.
        yield return Check("let go, the spoon jumps back to where it was picked up, at rest", v =>
        {
            Assert.True(Vector3.Distance(new Vector3(0.39f, 1.44f, 0f), v.Find("Spoon").Position) < 1e-4f, $"the spoon is at {v.Find("Spoon").Position}");
            Assert.Equal("spoon", v.Find("Spoon").SpriteRenderer!.Sprite);
        });
        // The spoon was let go just above and no Press comes between, so this step has to take it
        // up itself. The stirring is split at 60 of 120 strokes to get a picture halfway; the next
        // Stir goes on from the count reached here.
        yield return Stir("Spoon", At(-0.5f, 1.2f), At(1.4f, 1.2f), "sixty strokes are counted", v => v.Script<Scene6_Script>().Stir.a >= 60);
        yield return Look("mixing");
        yield return Stir("Spoon", At(-0.5f, 1.2f), At(1.4f, 1.2f), "the last stroke is counted", v => v.Script<Scene6_Script>().Stir.a >= 120) with { Label = Mixed };
        yield return Release();
        yield return Check("the mixture is smooth and the spoon is done", v =>
        {
            Assert.Equal(KitColours.Named(colour, "_Mix2"), v.Find("Mixture_in_Bowl").SpriteRenderer!.Sprite);
            Assert.Equal("spoon", v.Find("Spoon").SpriteRenderer!.Sprite);
            // The touch area is gone altogether, not just disabled as on the unchosen bottle, so
            // the spoon cannot be picked up again.
            Assert.Null(v.Find("Spoon").TouchArea);
        });
        // Waits for the exact resting place, so the tap below does not chase a button still
        // sliding in. Scenes 5 and 7 bring their button to the same point.
        yield return WaitUntil("the next button is in", v => v.Find("Next_Button").LocalPosition == new Vector3(2.57f, 2.57f, 0f), 2);
        yield return Advance(0.5);
        yield return Look("mixture-done");
        yield return Tap("Next_Button") with { Label = Scene6Next };
        yield return WaitUntil("the loading screen shows", v => v.Index == BuildIndex.Loading, 1);
        // The loading screen has one build index whatever it leads to, so the key in scene_name is
        // what tells the destination.
        yield return Check("it leads to cake scene 7", _ => Assert.Equal(SceneKeys.Scene7, GameManager.Instance.scene_name));
    }

    // Scene 7.
    public const string Scene7Starts = "cake scene 7 starts";
    public const string BowlIn = "bowl in";
    public const string DoorOpened = "door opened";
    public const string MainBowlInOven = "main bowl in the oven";
    public const string DoorShut = "door shut";
    public const string KnobTurned = "knob turned";
    public const string BowlOut = "bowl out";
    public const string StickPressed = "stick pressed";
    public const string StickLetGo = "stick let go";
    public const string BowlStirred = "bowl stirred";
    public const string MainBowlMissed = "main bowl missed";
    public const string MainBowlOverKit = "main bowl over the kit";
    public const string Stick2Pressed = "second stick pressed";
    public const string KitStirred = "kit stirred";
    public const string Scene7Next = "scene 7 next";

    /// <summary>The colour art a scene names for <paramref name="colour"/>, or null when no colour was chosen.</summary>
    public static string? Art(string? colour, string suffix) => colour is null ? null : KitColours.Named(colour, suffix);

    /// <param name="colour">The colour chosen in cake scene 6; null when scene 7 is entered alone.</param>
    protected IEnumerable<Step> Scene7(string? colour)
    {
        // Scene 6 ends on the loading screen, so when the scenes are chained this wait also spans
        // the loading.
        yield return WaitUntil("cake scene 7 shows", v => v.Index == BuildIndex.CakeScene7, 8) with { Label = Scene7Starts };
        yield return Check("the mixture and the colour to come are the chosen colour's", v =>
        {
            // With no colour chosen Art gives null, and the check then demands that the object has
            // no sprite at all. The later colour checks on the stream, the second layer and the
            // kit work the same way.
            Assert.Equal(Art(colour, "_Mix2"), v.Find("Bowl/Mixture_in_Bowl").SpriteRenderer!.Sprite);
            Assert.Equal(Art(colour, "_in_Bowl1"), v.Find("Main_Bowl/Color_in_Bowl").SpriteRenderer!.Sprite);
        });
        yield return WaitUntil("the bowl is offered", v => v.IsOffered("Bowl"), 3);
        yield return Look("bowl-offered");
        yield return Drag("Bowl", At(0.2f, 0f)) with { Label = BowlIn };
        yield return Advance(1.5);
        yield return Look("mixture-into-main-bowl");
        yield return Check("the stream is drawn in the colour's drops", v => Assert.Equal(Art(colour, "_Material1"), v.Find("Bowl_Particle").Emitter!.Texture));
        // The door, and later the knob, are buttons rather than dragged items, so readiness is
        // read from TapButton.Enabled instead of IsOffered.
        yield return WaitUntil("the oven can be opened", v => v.Find("Oven_Door_Close").TapButton!.Enabled, 5);
        yield return Look("oven-waits");
        yield return Tap("Oven_Door_Close") with { Label = DoorOpened };
        yield return WaitUntil("the main bowl is offered", v => v.IsOffered("Main_Bowl"), 2);
        // This point lies in the oven's zone now; later in the scene, nearly the same point is
        // used as a miss.
        yield return Drag("Main_Bowl", At(-0.4f, -1.0f)) with { Label = MainBowlInOven };
        yield return WaitUntil("the open door can be shut", v => v.Find("Oven_Door_Open").TapButton!.Enabled, 2);
        yield return Look("bowl-in-oven");
        yield return Tap("Oven_Door_Open") with { Label = DoorShut };
        yield return WaitUntil("the knob can be turned", v => v.Find("Oven_Button").TapButton!.Enabled, 2);
        yield return Check("the door shows the bowl inside, and a hand points at the knob", v =>
        {
            Assert.Equal("cake7/oven_door0", v.Find("Oven_Door_Close").SpriteRenderer!.Sprite);
            Assert.True(v.Find("Hand_Indication3").SpriteRenderer!.Enabled);
        });
        yield return Look("knob-waits");
        yield return Tap("Oven_Button") with { Label = KnobTurned };
        yield return Advance(3.0);
        yield return Look("baking");
        // Proves the door is disabled during baking. Without it the next wait could pass at once
        // on a button that had never been switched off, and baking would go untested.
        yield return Check("the door waits while it bakes", v => Assert.False(v.Find("Oven_Door_Close").TapButton!.Enabled));
        yield return WaitUntil("the bowl is baked", v => v.Find("Oven_Door_Close").TapButton!.Enabled, 4);
        yield return Check("the bar is full, the knob back and the door now takes the bowl out", v =>
        {
            Assert.Equal(4.95f, v.Find("Stir_Bar/Bar_Marker").LocalPosition.X, 2);
            Assert.Equal(0f, v.Find("Oven_Button").LocalEulerAngles.Z, 1);
            // The same door button serves twice: its first press opened the oven, and after baking
            // its action must have changed to the one that takes the bowl out. Using nameof ties
            // the expected text to the script's method, so a rename there is followed here.
            Assert.Equal(nameof(Scene7_Script.oven_door_close_btn2), v.Find("Oven_Door_Close").TapButton!.PressAction);
        });
        yield return Tap("Oven_Door_Close") with { Label = BowlOut };
        yield return WaitUntil("the first stick is offered", v => v.IsOffered("Stick"), 5);
        yield return Frames(1);
        yield return Check("the stick's arrival counts one stroke; the oven has gone with an empty window", v =>
        {
            Assert.Equal(1, v.Script<Scene7_Script>().Stir.a);
            Assert.Equal(Art(colour, "_in_Bowl2"), v.Find("Color_in_Bowl2").SpriteRenderer!.Sprite);
            Assert.Equal("cake/oven_door_close", v.Find("Oven_Door_Close").SpriteRenderer!.Sprite);
        });
        yield return Press("Stick") with { Label = StickPressed };
        yield return Stir("Stick", At(-0.6f, 0.4f), At(1.4f, 0.4f), "sixty strokes are counted", v => v.Script<Scene7_Script>().Stir.a >= 60);
        // The held stick rests while the fade catches up with the count. At 60 of 120 strokes one
        // layer is half gone and the other half in, so both are expected at alpha 0.5 to three
        // decimals.
        yield return Advance(0.15);
        yield return Check("at sixty strokes both colour layers are half seen", v =>
        {
            Assert.Equal(0.5f, v.Find("Color_in_Bowl").SpriteRenderer!.Alpha, 3);
            Assert.Equal(0.5f, v.Find("Color_in_Bowl2").SpriteRenderer!.Alpha, 3);
        });
        yield return Look("stirring-main-bowl");
        yield return Release() with { Label = StickLetGo };
        yield return Advance(0.3);
        yield return Check("let go, the stick stays where it is", v => Assert.True(v.IsOffered("Stick")));
        yield return Stir("Stick", At(-0.6f, 0.4f), At(1.4f, 0.4f), "the last stroke is counted", v => v.Script<Scene7_Script>().Stir.a >= 120) with { Label = BowlStirred };
        yield return Release();
        yield return WaitUntil("the main bowl is offered again", v => v.IsOffered("Main_Bowl"), 3);
        yield return Look("kit-arrives");
        // The bowl went into the oven from almost this point earlier. Its target is now the kit,
        // so the old place must no longer accept it, and the bowl must stay on offer for the real
        // drop that follows.
        yield return Drag("Main_Bowl", At(-0.5f, -1.0f)) with { Label = MainBowlMissed };
        yield return Check("into the oven's place now is a miss: the bowl goes home and waits", v =>
        {
            Assert.True(Vector3.Distance(new Vector3(-1.48f, -1.03f, 0f), v.Find("Main_Bowl").Position) < 1e-4f, $"the main bowl is at {v.Find("Main_Bowl").Position}");
            Assert.True(v.IsOffered("Main_Bowl"));
            Assert.True(v.Script<Scene7_Script>().bowl_helper);
        });
        yield return Drag("Main_Bowl", At(1.0f, -0.5f)) with { Label = MainBowlOverKit };
        yield return Advance(1.5);
        yield return Look("kit-pouring");
        yield return WaitUntil("the second stick is offered", v => v.IsOffered("Stick2"), 5);
        yield return Frames(1);
        yield return Check("the second stick's arrival counts one stroke; the kit shows the chosen colour", v =>
        {
            Assert.Equal(1, v.Script<Scene7_Script>().Stir2.a);
            Assert.Equal(Art(colour, "_in_Kit1"), v.Find("Kit_Color").SpriteRenderer!.Sprite);
            Assert.Equal(Art(colour, "_Kit2"), v.Find("Kit_Color2").SpriteRenderer!.Sprite);
        });
        yield return Press("Stick2") with { Label = Stick2Pressed };
        // Aims far to the lower left, beyond where the stick may go, so its position shows both
        // lower clamps at once. They limit the stick, not the finger.
        yield return Move(At(-2f, -3f), 6);
        yield return Check("past its clamps the second stick stops at x 0.43, y -0.16", v => Assert.Equal(new Vector3(0.43f, -0.16f, 0f), v.Find("Stick2").Position));
        yield return Stir("Stick2", At(0.2f, 0.4f), At(1.3f, 0.4f), "the last stroke is counted", v => v.Script<Scene7_Script>().Stir2.a >= 120) with { Label = KitStirred };
        yield return Release();
        yield return WaitUntil("the next button is in", v => v.Find("Next_Button").LocalPosition == new Vector3(2.57f, 2.57f, 0f), 2);
        yield return Advance(0.5);
        yield return Look("kit-done");
        yield return Tap("Next_Button") with { Label = Scene7Next };
        yield return WaitUntil("the loading screen shows", v => v.Index == BuildIndex.Loading, 1);
        yield return Check("it leads to cake scene 8", _ => Assert.Equal(SceneKeys.Scene8, GameManager.Instance.scene_name));
    }

    /// <summary>
    /// Starts from the loading screen or from the scene itself, and ends in scene 6 with no loading
    /// screen between, unlike the ends of scenes 6 and 7.
    /// </summary>
    protected IEnumerable<Step> Scene5()
    {
        yield return WaitUntil("cake scene 5 shows", v => v.Index == BuildIndex.CakeScene5, 8) with { Label = Scene5Starts };
        yield return Advance(0.5);
        yield return Look("butter-waiting");
        yield return Check("the butter twinkles and hovers above the pan", v =>
        {
            Assert.True(v.Find("2D_PickItem_01").Emitter!.IsPlaying);
            for (var k = 1; k <= Scene5_Script.Pieces; k++)
            {
                // Height y 1 divides hovering from fallen: all pieces start above it, and Resting
                // wants them below it.
                Assert.True(v.Find(Scene5_Script.Piece(k)).Position.Y > 1f);
            }
        });
        yield return Tap("Butter1") with { Label = FirstTap };
        yield return Check("the first tap stops the twinkle and the piece falls", v =>
        {
            Assert.False(v.Find("2D_PickItem_01").Emitter!.IsPlaying);
            Assert.Equal(1, v.Script<Scene5_Script>().butter);
            Assert.False(v.Find("Butter1/Shine").ActiveSelf);
        });
        yield return Advance(0.3);
        yield return Look("butter-falling");
        // Butter1 is skipped because it was tapped above under its own label. The six taps here
        // bring the count to 7.
        foreach (var k in TapOrder.Skip(1))
        {
            yield return Tap(Scene5_Script.Piece(k));
            yield return Advance(0.35);
        }
        // Lets the pieces tapped last come down, so that the next tap on Butter1 finds it lying in
        // the pan.
        yield return Advance(1.2);
        yield return Tap("Butter1") with { Label = FallenTap };
        // The hop is read from the bodies' speed, so the physics needs a moment to act on the tap,
        // yet the check must come while the piece is still rising.
        yield return Frames(2);
        yield return Check("a tap on a piece already in the pan counts and makes the piece under the finger hop (with any piece on top of it)", v =>
        {
            Assert.Equal(TapOrder.Length + 1, v.Script<Scene5_Script>().butter);
            // Looks at every piece and accepts one or more moving up faster than 0.5, because a
            // piece lying on the tapped one is thrown up with it.
            var hops = Enumerable.Range(1, Scene5_Script.Pieces).Count(k => v.Find(Scene5_Script.Piece(k)).Body!.Velocity.Y > 0.5f);
            Assert.True(hops >= 1, "no piece hops: " + string.Join(", ", Enumerable.Range(1, 8).Select(k => $"{k}: {v.Find(Scene5_Script.Piece(k)).Position} {v.Find(Scene5_Script.Piece(k)).Body!.Velocity}")));
        });
        yield return WaitUntil("the spoon is offered", v => v.IsOffered("Spoon"), 3) with { Label = EighthTap };
        // The ninth tap, and the first on this piece, which TapOrder leaves out. It is needed for
        // more than the count: until it is tapped the piece hovers, and the wait for all eight to
        // rest could not be met.
        yield return Tap("Butter8");
        yield return Check("taps past the eighth count but bring no second spoon", v =>
        {
            Assert.Equal(TapOrder.Length + 2, v.Script<Scene5_Script>().butter);
            Assert.True(v.Script<Scene5_Script>().butter_helper);
        });
        yield return WaitUntil("every piece has come to rest in the pan", v => Enumerable.Range(1, 8).All(k => Resting(v, k)), 3);
        yield return Advance(0.5);
        yield return Look("butter-in-pan");
        yield return Check("every piece rests inside the pan and is held there; the spoon went through the butter to the floor, counting no stroke", v =>
        {
            for (var k = 1; k <= Scene5_Script.Pieces; k++)
            {
                var p = v.Find(Scene5_Script.Piece(k)).Position;
                Assert.InRange(p.X, PanLeft, PanRight);
                // With the floor at -0.35 this allows y from -0.36 to 0.85: a hair of sinking
                // below the floor, and room above it for pieces stacked on others.
                Assert.InRange(p.Y, PanFloor - 0.01f, PanFloor + 1.2f);
                Assert.True(v.Script<Scene5_Script>().IsHeld(k), $"Butter{k} is not held");
            }
            for (var k = 1; k <= Scene5_Script.Pieces; k++)
            {
                // Starting at k + 1 compares each pair once and no piece with itself. Two pieces
                // count as apart when their centres differ by more than 0.7 across or more than
                // 0.4 up, so one may lie on top of another.
                for (var j = k + 1; j <= Scene5_Script.Pieces; j++)
                {
                    var (p, q) = (v.Find(Scene5_Script.Piece(k)).Position, v.Find(Scene5_Script.Piece(j)).Position);
                    Assert.True(MathF.Abs(p.X - q.X) > 0.7f || MathF.Abs(p.Y - q.Y) > 0.4f, $"Butter{k} at {p} and Butter{j} at {q} lie in each other");
                }
            }
            // The spoon's position is above its lower end: standing on the floor at -0.35 it must
            // read between 0.15 and 0.25, which it could not do if the butter held it up.
            Assert.InRange(v.Find("Spoon").Position.Y, PanFloor + 0.5f, PanFloor + 0.6f);
            // This spoon's arrival counts nothing, whereas the tools in scenes 6 and 7 start with
            // one stroke.
            Assert.Equal(0, v.Script<Scene5_Script>().Stir.a);
        });
        yield return Press("Spoon") with { Label = SpoonPressed };
        yield return Stir("Spoon", At(0.4f, 1.5f), At(0.4f, 0.4f), strokes: 20);
        yield return Check("up and down never counts", v => Assert.Equal(0, v.Script<Scene5_Script>().Stir.a));
        // Aims beyond the upper right limits, so one position shows both clamps; the position must
        // equal them exactly.
        yield return Move(At(3f, 3f));
        yield return Check("past the clamps the spoon stops at x 1.66, y 1.63", v => Assert.Equal(new Vector3(1.66f, 1.63f, 0f), v.Find("Spoon").Position));
        yield return Stir("Spoon", At(-0.5f, 0.5f), At(1.6f, 0.5f), "sixty strokes are counted", v => v.Script<Scene5_Script>().Stir.a >= 60);
        yield return Look("stirring");
        // Brings the spoon to a known x above the floor before letting go, so the check can tell
        // that it fell straight down from 1.6.
        yield return Move(At(1.6f, 1.2f), 6);
        yield return Release() with { Label = SpoonLetGo };
        yield return Advance(1.0);
        yield return Check("let go, the spoon falls through the butter onto the pan's floor, where it was let go", v =>
        {
            var spoon = v.Find("Spoon");
            Assert.Equal(1.6f, spoon.Position.X, 2);
            Assert.InRange(spoon.Position.Y, PanFloor + 0.5f, PanFloor + 0.6f);
            Assert.True(spoon.Body!.Velocity.Length() < 0.05f);
        });
        yield return Look("spoon-resting");
        // Goes on from the strokes already counted; this scene ends at 130, where the stirring in
        // scenes 6 and 7 ends at 120.
        yield return Stir("Spoon", At(-0.5f, 0.6f), At(1.6f, 0.6f), "the last stroke is counted", v => v.Script<Scene5_Script>().Stir.a >= 130) with { Label = Melted };
        yield return Release();
        yield return Advance(0.6);
        yield return Check("the butter has melted down onto the pan's floor and the spoon leaves", v =>
        {
            Assert.All(Enumerable.Range(1, Scene5_Script.Pieces), k =>
            {
                var piece = v.Find(Scene5_Script.Piece(k));
                // The pieces are still held at the end, so melting is shown by their scale
                // reaching exactly 0 and their height settling at the floor, not by their objects
                // disappearing.
                Assert.True(v.Script<Scene5_Script>().IsHeld(k), $"{piece.Name} is not held");
                Assert.Equal(0f, piece.LocalScale.X);
                Assert.Equal(PanFloor, piece.Position.Y, 2);
            });
            Assert.Equal("butter_mixture3", v.Find("Pan/Mixture").SpriteRenderer!.Sprite);
            Assert.Equal(1f, v.Find("Pan/Mixture").SpriteRenderer!.Alpha, 3);
            // Both the body and the touch area are removed, so the spoon no longer falls to the
            // floor and cannot be taken up while it leaves.
            Assert.Null(v.Find("Spoon").Body);
            Assert.Null(v.Find("Spoon").TouchArea);
        });
        yield return WaitUntil("the next button is in", v => v.Find("Next_Button").LocalPosition == new Vector3(2.57f, 2.57f, 0f), 2);
        yield return Advance(0.5);
        yield return Look("butter-done");
        yield return Tap("Next_Button") with { Label = Scene5Next };
        yield return WaitUntil("cake scene 6 shows", v => v.Index == BuildIndex.CakeScene6, 1);
    }
}
