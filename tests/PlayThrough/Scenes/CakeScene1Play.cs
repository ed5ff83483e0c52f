using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child bakes the cake of cake scene 1, from the chooser to cake scene 2's loading screen: a miss with the flour
/// first, then each ingredient into the bowl, ninety strokes of the mixer, the bowl poured into the tin, the oven
/// door pressed too early and then in time, the tin baked, the cake out and the next button.
/// </summary>
public sealed class CakeScene1Play : PlayScript
{
    // Labels of the steps that the scene's table times its rows from.
    public const string CakeStarts = "cake scene 1 starts";
    public const string FlourPressed = "flour pressed";
    public const string Miss = "flour missed";
    public const string MixerPressed = "mixer pressed";
    public const string Stirred = "stirred";
    public const string DoorTooEarly = "door too early";
    public const string DoorOpened = "door opened";
    public const string DoorShut = "door shut";
    public const string CakeOut = "cake out";
    public const string Next = "next";

    /// <summary>The label of the step that drops an item where it works.</summary>
    public static string In(string item) => $"{item} in";

    /// <summary>What goes into the bowl is let go here; the bowl and the tin into the oven there.</summary>
    public static readonly Vector2 InBowl = new(0.45f, 0.75f);
    public static readonly Vector2 InOven = new(-0.3f, -0.6f);

    /// <summary>The ingredients after the flour and the sugar, each dropped into the bowl as it is offered.</summary>
    public static readonly string[] MoreIngredients = ["Egg1", "Egg2", "Milk", "Butter_Plate", "Flavour_Bowl"];

    /// <summary>How long after each of those is let go it is looked at: well before the next item is offered.</summary>
    private static readonly double[] PourLooks = [1.6, 1.8, 1.8, 0.42, 1.8];

    public override string Name => "cake1";
    public override int Start => BuildIndex.Selection;

    /// <summary>
    /// Where the finger holds the mixer, from the beater tips its clamps hold: its touch area's centre, on its body. Stir
    /// points are beater-tip points moved by this much, so the tips travel where the strokes are meant to go.
    /// </summary>
    public static readonly Vector2 MixerGrip = new(-0.95f, 0.96f);

    protected override IEnumerable<Step> Play() => FromTheChooser();

    /// <summary>The steps from the chooser to cake scene 2's loading screen, for this play and for the whole chain.</summary>
    public static IEnumerable<Step> FromTheChooser()
    {
        yield return Advance(1.0);
        yield return Tap("Cake_Button");
        yield return WaitUntil("cake scene 1 shows", v => v.Index == BuildIndex.CakeScene1, 8) with { Label = CakeStarts };

        // The flour comes first, with its hint hand; a miss sends it home and brings the hand back.
        yield return Offered("Flour");
        yield return Check("the flour's hint hand shows", v => Assert.True(v.Find("Flour_Hand").SpriteRenderer!.Enabled));
        yield return Advance(0.3);
        yield return Look("flour-offered");
        yield return Press("Flour") with { Label = FlourPressed };
        yield return Check("the hand hides while the flour is held", v => Assert.False(v.Find("Flour_Hand").SpriteRenderer!.Enabled));
        yield return Move(At(-1.9f, 2.6f), 8);
        yield return Release() with { Label = Miss };
        yield return Check("a miss sends the flour home and brings its hand back", v =>
        {
            Assert.True(Vector3.Distance(new Vector3(-2.27f, -1.72f, 0f), v.Find("Flour").LocalPosition) < 1e-4f, $"the flour is at {v.Find("Flour").LocalPosition}");
            Assert.True(v.Find("Flour_Hand").SpriteRenderer!.Enabled);
            Assert.True(v.TweenPlaying("fh_id"));
        });

        yield return Drop("Flour", InBowl);
        yield return Taken("Flour");
        yield return Advance(0.7);
        yield return Look("flour-pour-starts");
        yield return Advance(1.1);
        yield return Look("flour-pouring");

        yield return Offered("Sugar_Spoon");
        yield return Look("sugar_spoon-offered");
        yield return Drop("Sugar_Spoon", InBowl);
        yield return Taken("Sugar_Spoon");
        yield return Advance(1.5);
        yield return Look("sugar-pouring");

        // Each of the others is looked at as it waits to be taken and while it is at work: the eggs opening over the
        // bowl, the milk and the flavour pouring, the butter half way off its dish.
        foreach (var (item, at) in MoreIngredients.Zip(PourLooks))
        {
            yield return Offered(item);
            yield return Look($"{item.ToLowerInvariant()}-offered");
            yield return Drop(item, InBowl);
            yield return Taken(item);
            yield return Advance(at);
            yield return Look($"{item.ToLowerInvariant()}-at-work");
        }
        yield return Check("the eggs and the butter are in the bowl", v => Assert.True(v.Find("Egg1_in_Bowl").ActiveSelf && v.Find("Butter_in_Bowl").ActiveSelf));

        // The mixer's arrival counts the first stroke on its first frame; up and down never counts; its clamps hold it.
        yield return Offered("Mixer");
        yield return Look("mixer-offered");
        yield return Frames(1);
        yield return Check("the mixer's arrival counts one stroke", v => Assert.Equal(1, StrokesCounted(v)));
        yield return Press("Mixer") with { Label = MixerPressed };
        yield return Stir("Mixer", Held(0.73f, 0.6f), Held(0.73f, -0.1f), strokes: 20);
        yield return Check("up and down never counts, inside the clamps", v =>
        {
            Assert.Equal(1, StrokesCounted(v));
            Assert.InRange(v.Find("Mixer").Position.Y, -0.16f, 0.7f);
        });
        yield return Move(Held(3.5f, 3f));
        yield return Check("past the clamps the mixer stops at x 1.81, y 0.7", v => Assert.Equal(new Vector3(1.81f, 0.7f, 0f), v.Find("Mixer").Position));
        yield return Stir("Mixer", Held(0.2f, 0.3f), Held(1.7f, 0.3f), "half the strokes are counted", v => StrokesCounted(v) >= 45);
        yield return Look("stirring-half");
        yield return Stir("Mixer", Held(0.2f, 0.3f), Held(1.7f, 0.3f), "the ninetieth stroke is counted", v => StrokesCounted(v) >= 90) with { Label = Stirred };
        yield return Release();
        yield return Check("every swipe is a stroke: the one past the clamps and 88 more finish the stirring", v =>
        {
            Assert.Equal(88, v.Strokes);
            Assert.Equal("mixture4", v.Find("Mixture2").SpriteRenderer!.Sprite);
            Assert.Null(v.Find("Mixer").TouchArea);
        });

        // The oven door waits for the batter: a press while the tin is filling does nothing.
        yield return Offered("Bowl");
        yield return Drop("Bowl", InOven);
        yield return Advance(1.0);
        yield return Look("bowl-pouring");
        yield return Tap("Oven_Door_Close") with { Label = DoorTooEarly };
        yield return Advance(0.5);
        yield return Check("the door stays shut", v => Assert.True(v.Find("Oven_Door_Close").SpriteRenderer!.Enabled));
        yield return WaitUntil("the oven door can be opened", v => v.Find("Oven_Door_Close").TapButton!.Enabled, 10);
        yield return Tap("Oven_Door_Close") with { Label = DoorOpened };
        yield return Offered("Big_Plate");
        yield return Check("the door shows open", v => Assert.True(v.Find("Oven_Door_Open").SpriteRenderer!.Enabled));
        yield return Drop("Big_Plate", InOven);
        yield return WaitUntil("the open door can be shut", v => v.Find("Oven_Door_Open").TapButton!.Enabled, 2);

        // Baking: the door cannot be pressed until the bar's marker has arrived at its end.
        yield return Tap("Oven_Door_Open") with { Label = DoorShut };
        yield return Advance(2.2);
        yield return Look("baking");
        yield return Check("the door waits while the cake bakes", v =>
        {
            Assert.True(v.Find("Bar").ActiveSelf);
            Assert.False(v.Find("Oven_Door_Close").TapButton!.Enabled);
        });
        yield return WaitUntil("the cake is baked", v => v.Find("Oven_Door_Close").TapButton!.Enabled, 3);
        yield return Check("the bar is full and the door now takes the cake out", v =>
        {
            Assert.Equal(4.95f, v.Find("Bar/Bar_Marker").LocalPosition.X, 2);
            Assert.Equal(nameof(Scene1_Script.oven_door_close_btn2), v.Find("Oven_Door_Close").TapButton!.PressAction);
        });

        // The cake comes out, the win sequence plays, and the next button leads on.
        yield return Tap("Oven_Door_Close") with { Label = CakeOut };
        yield return Advance(1.2);
        yield return Check("the next button is in and the confetti flies", v =>
        {
            Assert.Equal(new Vector3(2.57f, 2.57f, 0), v.Find("Next_Button").LocalPosition);
            Assert.True(v.Find("pp1").Emitter!.PlayCount > 0);
            Assert.All(["pp1", "pp2", "pp3"], pp =>
                Assert.True(v.Find("Next_Button/Next_Button_Art").SpriteRenderer!.SortingOrder > v.Find(pp).Emitter!.SortingOrder, "the next button draws over the confetti"));
        });
        yield return Advance(0.6); // the confetti is half way down
        yield return Look("win", Shows("the next button's green is on screen", p => Assert.True(p.CountNear(0x5CD67A, 12) > 50)));
        yield return Tap("Next_Button") with { Label = Next };
        yield return WaitUntil("the loading screen shows", v => v.Index == BuildIndex.Loading, 1);
        yield return Check("it leads to cake scene 2", _ => Assert.Equal(SceneKeys.Scene2, GameManager.Instance.scene_name));
    }

    private static int StrokesCounted(PlayView v) => v.Script<Scene1_Script>().Stir.a;

    /// <summary>Where the finger goes for the mixer's beater tips to be at (x, y).</summary>
    private static Vector2 Held(float x, float y) => At(x, y) + MixerGrip;

    private static Step Drop(string item, Vector2 at) => Drag(item, at) with { Label = In(item) };

    private static Step Offered(string item) => WaitUntil($"{item} is offered", v => v.IsOffered(item), 10);

    private static Step Taken(string item) => Check($"{item} is no longer offered once dropped", v => Assert.False(v.IsOffered(item)));
}
