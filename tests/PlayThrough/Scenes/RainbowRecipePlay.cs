/*
 * Drives the rainbow recipe from the slime chooser to a finished slime as one lazy sequence of
 * steps, so every check sees the game as the steps before it left it. Play waits with Offered
 * before it first drags or presses a recipe item, then acts, checks the result and takes a look.
 * Its four-turn loops use the same n, which ties colours[n - 1] to small bowl n and then to stripe
 * n. Static members build the labels of the key steps, and the play scene itself is left to
 * SlimeSteps.PlayWith.
 */
using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child makes a rainbow slime: from the slime chooser through the slime loading screen to the rainbow recipe, the
/// glue missed first, then glue and borax into the big bowl and sixty strokes of the big spoon; the big bowl tipped
/// over each of the four small bowls; each small bowl coloured with the colour of its turn and stirred seventy strokes
/// with the small spoon; the four bowls tipped into the machine one by one, each filling its stripe in its colour;
/// the machine's button; and the end panel's button opens the play scene with the rainbow slime, which is played with
/// until replay goes back to the activity chooser.
/// </summary>
public sealed class RainbowRecipePlay(string[] colours, string endButton = "Jiggle_Button") : PlayScript
{
    public const string RecipeStarts = "rainbow recipe starts";
    public const string ChooserPressed = "rainbow chosen";
    public const string GluePressed = "glue pressed";
    public const string Missed = "glue missed";
    public const string SpoonPressed = "spoon pressed";
    public const string BaseStirred = "base stirred";
    public const string MachinePressed = "machine pressed";
    public const string EndButtonPressed = "end button";

    /// <summary>
    /// The order matters as well as the names: entry 0 colours bowl 1 and entry 3 colours bowl 4,
    /// and Name compares the whole sequence.
    /// </summary>
    public static readonly string[] AllDifferent = ["Blue", "Orange", "Pink", "Purple"];

    /// <summary>
    /// These four points are where the drags end. The same point serves all four turns of a loop,
    /// so the bowl being filled has to come to that place.
    /// </summary>
    public static readonly Vector2 InBigBowl = new(0f, 0.3f);
    public static readonly Vector2 OverSmallBowl = new(-0.1f, -0.3f);
    public static readonly Vector2 OverColourBowl = new(0f, 0.2f);
    public static readonly Vector2 OnMachine = new(1.0f, 1.8f);

    /// <summary>
    /// The main constructor requires colours, so this one is needed to create the play without
    /// arguments.
    /// </summary>
    public RainbowRecipePlay()
        : this(AllDifferent)
    {
    }

    public static string In(string item) => $"{item} in";

    /// <summary>
    /// The turn number keeps labels apart when the same item is used four times: White(2) gives
    /// "white 2 in", though every turn drags Bowl1.
    /// </summary>
    public static string White(int n) => $"white {n} in";

    public static string Coloured(int n) => $"colour {n} in";

    public static string SmallSpoonPressed(int n) => $"small spoon {n} pressed";

    public static string Stirred(int n) => $"colour {n} stirred";

    public static string IntoMachine(int n) => $"bowl {n} in";

    /// <summary>
    /// The short name needs both the default colours in their order and the default button. The
    /// default colours with Poking_Button give "rainbow-blue-orange-pink-purple"; the button is not
    /// spelled out.
    /// </summary>
    public override string Name => colours.SequenceEqual(AllDifferent) && endButton == "Jiggle_Button"
        ? "rainbow"
        : $"rainbow-{string.Join("-", colours).ToLowerInvariant()}";

    public override int Start => BuildIndex.SlimeChooser;

    private int PlayScene => endButton == "Poking_Button" ? BuildIndex.SlimePoking : BuildIndex.SlimePlay;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(1.3);
        yield return Tap("Rainbow_Slime") with { Label = ChooserPressed };
        yield return WaitUntil("the slime loading screen shows", v => v.Index == BuildIndex.SlimeLoading, 1);
        yield return WaitUntil("the rainbow recipe shows", v => v.Index == BuildIndex.RainbowSlime, 7) with { Label = RecipeStarts };

        // The white base: glue (missed first), borax, sixty strokes.
        yield return Offered("Glue");
        yield return Advance(0.3);
        yield return Look("glue-offered");
        yield return Press("Glue") with { Label = GluePressed };
        yield return Check("the hand hides while the glue is held", v => Assert.False(v.Find("Glue_Ind").SpriteRenderer!.Enabled));
        // Press, Move and Release stand in for a single Drag here, so the hidden hand can be
        // checked while the glue is still held and the release can land at a chosen wrong spot.
        yield return Move(new Vector2(-1.8f, 3.2f), 6);
        yield return Release() with { Label = Missed };
        yield return Check("a miss sends the glue home and brings its hand back", v =>
        {
            // No Advance comes between the release and this check, so the glue must be within
            // 0.0001 of its home already, not still sliding there.
            Assert.True(Vector3.Distance(new Vector3(2.43f, -0.79f, 0f), v.Find("Glue").LocalPosition) < 1e-4f, $"the glue is at {v.Find("Glue").LocalPosition}");
            Assert.True(v.Find("Glue_Ind").SpriteRenderer!.Enabled);
            Assert.True(v.TweenPlaying("g_ind"));
        });
        yield return Drag("Glue", InBigBowl) with { Label = In("Glue") };
        yield return Advance(1.5);
        yield return Look("glue-pouring");
        yield return Offered("Borax");
        yield return Drag("Borax", InBigBowl) with { Label = In("Borax") };
        yield return Check("the borax box is open", v => Assert.Equal(Rainbow_Slime_Making.OpenBorax, v.Find("Borax").SpriteRenderer!.Sprite));
        yield return Advance(1.5);
        yield return Look("borax-pouring");
        yield return Offered("Spoon");
        yield return Press("Spoon") with { Label = SpoonPressed };
        // The stirring is split only to take a look halfway. The spoon stays held and the script's
        // count a runs on, so the second Stir adds the strokes from thirty to sixty.
        yield return Stir("Spoon", At(-1.3f, 1.3f), At(1.2f, 1.3f), "thirty strokes", v => v.Script<Rainbow_Slime_Making>().a >= 30);
        yield return Look("base-stirring");
        yield return Stir("Spoon", At(-1.3f, 1.3f), At(1.2f, 1.3f), "sixty strokes", v => v.Script<Rainbow_Slime_Making>().a >= 60) with { Label = BaseStirred };
        yield return Release();

        // A quarter of the base into each small bowl.
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            // Bowl1 is the big bowl, tipped four times, so each turn waits until it can be taken
            // again.
            yield return Offered("Bowl1");
            if (n == 1)
            {
                yield return Look("big-bowl-offered");
            }
            yield return Drag("Bowl1", OverSmallBowl) with { Label = White(n) };
            if (n == 1)
            {
                yield return Advance(1.5);
                yield return Look("white-pouring");
            }
        }

        // Each small bowl coloured and stirred.
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            // Bowls count from 1 and the array from 0: turn 3 of the default colours takes "Pink".
            // The array needs an entry for each small bowl, and each entry must be the name of a
            // bottle that can be dragged.
            var colour = colours[n - 1];
            yield return Offered(colour);
            if (n == 1)
            {
                yield return Check("the big bowl poured all its base", v => Assert.True(v.Find("Mixture").LocalScale.X < 1e-3f, $"the base is at scale {v.Find("Mixture").LocalScale}"));
                // The bottles are offered as the first bowl starts to slide back in: look once it is there.
                yield return Advance(0.4);
                yield return Look("colours");
            }
            yield return Drag(colour, OverColourBowl) with { Label = Coloured(n) };
            // Goes through the whole of ColourBottles, with no exception for the bottle just
            // dropped.
            yield return Check("no other bottle can be taken while it pours", v => Assert.All(Rainbow_Slime_Drag.ColourBottles, b => Assert.False(v.IsOffered(b))));
            if (n == 1)
            {
                yield return Advance(1.2);
                yield return Look("colour-pouring");
            }
            yield return Offered("Color_Spoon");
            yield return Press("Color_Spoon") with { Label = SmallSpoonPressed(n) };
            if (n == 1)
            {
                yield return Stir("Color_Spoon", At(-0.8f, 0.5f), At(0.6f, 0.5f), "forty strokes", v => v.Script<Rainbow_Slime_Making>().b >= 40);
                yield return Look("colour-stirring");
            }
            // b counts the small spoon's strokes. It has to start again for each bowl, or this
            // condition would already hold on the second turn.
            yield return Stir("Color_Spoon", At(-0.8f, 0.5f), At(0.6f, 0.5f), "seventy strokes", v => v.Script<Rainbow_Slime_Making>().b >= 70) with { Label = Stirred(n) };
            yield return Release();
        }

        // Into the machine, one bowl after another.
        for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
        {
            var bowl = Rainbow_Slime_Making.SmallBowl(n);
            yield return Offered(bowl);
            if (n == 1)
            {
                yield return Look("machine-in");
            }
            yield return Drag(bowl, OnMachine) with { Label = IntoMachine(n) };
            if (n == 1)
            {
                yield return Advance(1.2);
                yield return Look("machine-filling");
            }
        }
        yield return WaitUntil("the machine's button can be pressed", v => v.Find("Machine_Button").TapButton!.Enabled, 4);
        // Checked only once the button is enabled, after the fourth bowl. With colours Blue, Blue,
        // Pink, Pink, stripes 1 and 2 must show the same sprite.
        yield return Check("each stripe shows its bowl's colour", v =>
        {
            for (var n = 1; n <= Rainbow_Slime_Drag.SmallBowls; n++)
            {
                Assert.Equal(Rainbow_Slime_Making.StripeSprite(colours[n - 1]), v.Find(Rainbow_Slime_Making.Stripe(n)).SpriteRenderer!.Sprite);
            }
        });
        yield return Advance(0.3);
        yield return Look("machine-ready");
        yield return Tap("Machine_Button") with { Label = MachinePressed };
        yield return Advance(1.5);
        yield return Look("machine-running");
        // The comparison is exact, so the panel must end precisely at zero; merely coming close
        // keeps the wait going.
        yield return WaitUntil("the end panel is in", v => v.Find("Black_Bg").LocalPosition == Vector3.Zero, 6);
        yield return Check("the slime is rainbow", _ => Assert.Equal(Rainbow_Slime_Making.Look, Slime_GameManager.Instance.slime_name));
        yield return Advance(0.4);
        yield return Look("end-panel");
        yield return Tap(endButton) with { Label = EndButtonPressed };
        yield return WaitUntil("the play scene shows", v => v.Index == PlayScene, 1);
        // An iterator cannot yield a whole sequence at once, so the shared steps are passed on
        // singly. PlayScene and Look together pick the slime they expect.
        foreach (var step in SlimeSteps.PlayWith(PlayScene, Rainbow_Slime_Making.Look))
        {
            yield return step;
        }
    }

    /// <summary>
    /// Fails the play if the item is still not offered when the limit of 10 runs out.
    /// </summary>
    private static Step Offered(string item) => WaitUntil($"{item} is offered", v => v.IsOffered(item), 10);
}
