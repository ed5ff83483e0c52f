using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child makes a fluffy slime in the slime lab and plays with it: from the activity chooser through the loading
/// screen to the slime chooser, the fluffy recipe through the slime loading screen, glue missed first and then
/// glue, lotion and foam into the blender jar, a colour and the eye-drop, the lid tapped, water and starch at the
/// bowl and ninety strokes of the spoon, the bowl tipped into the jar and the lid tapped again; the end panel's
/// button opens the play scene with the slime in the chosen colour, which is poked, squished, pulled and flung, and
/// replay goes back to the activity chooser.
/// </summary>
public sealed class SlimeLabPlay(string colour = "Pink", string endButton = "Jiggle_Button") : PlayScript
{
    public const string ChooserPressed = "fluffy chosen";
    public const string LidFirst = "lid tapped";
    public const string LidSecond = "lid tapped again";

    public static readonly Vector2 InJar = new(-0.25f, -0.3f);
    public static readonly Vector2 InBowl = new(7.2f, -0.2f);

    /// <summary>The first three ingredients, each into the jar as it is offered, and the look taken as it pours.</summary>
    private static readonly (string Item, string Look)[] FirstPours = [("Glue", "glue-pouring"), ("Lotion", "lotion-pouring"), ("Shaving", "foam-pouring")];

    public static string In(string item) => $"{item} in";

    public SlimeLabPlay()
        : this("Pink", "Jiggle_Button")
    {
    }

    public override string Name => $"slime-lab-{colour.ToLowerInvariant()}";

    public override int Start => BuildIndex.Selection;

    private int PlayScene => endButton == "Poking_Button" ? BuildIndex.SlimePoking : BuildIndex.SlimePlay;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(1.0);
        yield return Tap("Slime_Button");
        yield return WaitUntil("the slime chooser shows", v => v.Index == BuildIndex.SlimeChooser, 8);
        yield return Advance(1.3);
        yield return Look("chooser");
        yield return Tap("Fluffy_Slime") with { Label = ChooserPressed };
        yield return WaitUntil("the slime loading screen shows", v => v.Index == BuildIndex.SlimeLoading, 1);
        yield return Advance(3.0);
        yield return Look("loading");
        yield return WaitUntil("the fluffy recipe shows", v => v.Index == BuildIndex.FluffySlime, 3);

        // The glue comes first with its hint hand; a miss sends it home and brings the hand back.
        yield return Offered("Glue");
        yield return Advance(0.3);
        yield return Look("glue-offered");
        yield return Press("Glue");
        yield return Check("the hand hides while the glue is held", v => Assert.False(v.Find("Glue_Ind").SpriteRenderer!.Enabled));
        yield return Move(At(1.4f, 3.2f), 6);
        yield return Release() with { Label = "glue missed" };
        yield return Check("a miss sends the glue home and brings its hand back", v =>
        {
            Assert.True(Vector3.Distance(new Vector3(2.49f, -1.36f, 0f), v.Find("Glue").LocalPosition) < 1e-4f, $"the glue is at {v.Find("Glue").LocalPosition}");
            Assert.True(v.Find("Glue_Ind").SpriteRenderer!.Enabled);
            Assert.True(v.TweenPlaying("g_ind"));
        });
        foreach (var (item, look) in FirstPours)
        {
            yield return Offered(item);
            yield return Drop(item, InJar);
            yield return Advance(1.5);
            yield return Look(look);
        }

        yield return Offered(colour);
        yield return Advance(0.2);
        yield return Look("colours");
        yield return Drop(colour, InJar);
        yield return Check("the others cannot be picked up now", v => Assert.All(Fluffy_Slime_Drag.ColourBottles, b => Assert.False(v.IsOffered(b))));
        yield return Advance(1.2);
        yield return Look("colour-pouring");
        yield return Offered("Drop");
        yield return Drop("Drop", InJar);
        yield return WaitUntil("the lid can be tapped", v => v.Find("Top").TapButton!.Enabled, 6);
        yield return Look("lid-ready");
        yield return Tap("Top") with { Label = LidFirst };
        yield return Advance(2.0);
        yield return Look("blending");

        yield return Offered("Jug");
        yield return Check("the camera is at the bowl", v => Assert.Equal(Fluffy_Slime_Making.BowlStation, v.Runtime.Camera.Position.X, 3));
        yield return Look("bowl-station");
        yield return Drop("Jug", InBowl);
        yield return Advance(1.3);
        yield return Look("water-pouring");
        yield return Offered("Startch");
        yield return Drop("Startch", InBowl);
        yield return Advance(1.3);
        yield return Look("starch-pouring");
        yield return Offered("Spoon");
        yield return Stir("Spoon", At(5.7f, -0.6f), At(7.9f, -0.6f), "forty strokes", v => Strokes(v) >= 40);
        yield return Look("stirring");
        yield return Stir("Spoon", At(5.7f, -0.6f), At(7.9f, -0.6f), "ninety strokes", v => Strokes(v) >= 90) with { Label = "stirred" };
        yield return Release();

        yield return Offered("Bowl2");
        yield return Check("the camera is back at the blender", v => Assert.Equal(0f, v.Runtime.Camera.Position.X, 3));
        yield return Drop("Bowl2", InJar);
        yield return Advance(1.3);
        yield return Look("bowl-tipping");
        yield return WaitUntil("the lid can be tapped again", v => v.Find("Top").TapButton!.Enabled, 5);
        yield return Tap("Top") with { Label = LidSecond };
        yield return Advance(2.5);
        yield return Check("the slime is named after its colour", _ => Assert.Equal(colour, Slime_GameManager.Instance.slime_name));
        yield return Look("blending-again");
        yield return WaitUntil("the end panel is in", v => v.Find("Black_Bg").LocalPosition == Vector3.Zero, 6);
        yield return Advance(0.4);
        yield return Look("end-panel");
        yield return Tap(endButton) with { Label = "end button" };
        yield return WaitUntil("the play scene shows", v => v.Index == PlayScene, 1);
        foreach (var step in SlimeSteps.PlayWith(PlayScene, colour))
        {
            yield return step;
        }
    }

    private static int Strokes(PlayView v) => v.Script<Fluffy_Slime_Making>().a;

    private static Step Drop(string item, Vector2 at) => Drag(item, at) with { Label = In(item) };

    private static Step Offered(string item) => WaitUntil($"{item} is offered", v => v.IsOffered(item), 10);
}
