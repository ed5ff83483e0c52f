using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child makes a glitter slime: from the slime chooser through the slime loading screen to the glitter recipe, the
/// glue bottle missed first (its cap comes off onto the table and goes back on), then glitter glue, starch, water and
/// foaming liquid into the bowl, forty strokes of the hand mixer, and the end panel's button opens the play scene
/// with the glitter slime at once, which is played with until replay goes back to the activity chooser.
/// </summary>
public sealed class GlitterRecipePlay(string endButton = "Jiggle_Button") : PlayScript
{
    public const string RecipeStarts = "glitter recipe starts";
    public const string ChooserPressed = "glitter chosen";
    public const string BottlePressed = "bottle pressed";
    public const string Missed = "bottle missed";
    public const string MixerPressed = "mixer pressed";
    public const string Mixed = "mixed";
    public const string EndButtonPressed = "end button";

    /// <summary>Over the bowl: each pourer held by its touch area's middle lands inside the bowl's zone.</summary>
    public static readonly Vector2 InBowl = new(0f, 0.6f);

    /// <summary>The hand mixer's strokes, one a frame between these, held by its body: the mixer's pivot goes from the left clamp to the right one.</summary>
    public static readonly Vector2 StirLeft = new(-1.5f, 1.1f);
    public static readonly Vector2 StirRight = new(0.6f, 1.1f);

    /// <summary>The poured items after the bottle, each with the look taken as it pours.</summary>
    private static readonly (string Item, string Look)[] Pours = [("Startch", "starch-pouring"), ("Water_Jug", "water-pouring"), ("Foaming", "foam-pouring")];

    public GlitterRecipePlay()
        : this("Jiggle_Button")
    {
    }

    public static string In(string item) => $"{item} in";

    public override string Name => endButton == "Jiggle_Button" ? "glitter" : $"glitter-{endButton.ToLowerInvariant()}";

    public override int Start => BuildIndex.SlimeChooser;

    private int PlayScene => endButton == "Poking_Button" ? BuildIndex.SlimePoking : BuildIndex.SlimePlay;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(1.3);
        yield return Tap("Glitter_Slime") with { Label = ChooserPressed };
        yield return WaitUntil("the slime loading screen shows", v => v.Index == BuildIndex.SlimeLoading, 1);
        yield return WaitUntil("the glitter recipe shows", v => v.Index == BuildIndex.GlitterSlime, 7) with { Label = RecipeStarts };

        yield return Offered("Bottle1");
        yield return Advance(0.3);
        yield return Look("bottle-offered");
        yield return Press("Bottle1") with { Label = BottlePressed };
        yield return Check("the hand and its rings hide and the cap comes off", v =>
        {
            Assert.False(v.Find("Bottle1_Ind").SpriteRenderer!.Enabled);
            Assert.False(v.Find("Bottle1_Ring1").SpriteRenderer!.Enabled);
            Assert.Null(v.Find("Cap").Parent);
        });
        yield return Advance(0.35);
        yield return Look("bottle-held");
        yield return Move(new Vector2(1.6f, 3.5f), 6);
        yield return Release() with { Label = Missed };
        yield return Check("a miss sends the bottle home, brings its hand back and the cap back onto it", v =>
        {
            Assert.True(Vector3.Distance(new Vector3(2.57f, -0.05f, 0f), v.Find("Bottle1").LocalPosition) < 1e-4f, $"the bottle is at {v.Find("Bottle1").LocalPosition}");
            Assert.True(v.Find("Bottle1_Ind").SpriteRenderer!.Enabled);
            Assert.True(v.Find("Bottle1_Ring2").SpriteRenderer!.Enabled);
            Assert.True(v.TweenPlaying("bottle_ind"));
            Assert.Equal("Bottle1", v.Find("Cap").Parent!.Name);
        });
        yield return Advance(0.35);
        yield return Check("the cap is back on the neck", v => Assert.True(Vector3.Distance(new Vector3(0.01f, 0.988f, 0f), v.Find("Cap").LocalPosition) < 1e-3f));
        yield return Drop("Bottle1");
        yield return Advance(1.5);
        yield return Look("glitter-pouring");

        foreach (var (item, look) in Pours)
        {
            yield return Offered(item);
            yield return Drop(item);
            yield return Advance(1.5);
            yield return Look(look);
        }
        yield return Check("the starch box stays open", v => Assert.Equal(Glitter_Slime_Script.OpenStarch, v.Find("Startch").SpriteRenderer!.Sprite));

        yield return Offered("Blender");
        yield return Look("mixer-in");
        yield return Press("Blender") with { Label = MixerPressed };
        yield return Stir("Blender", StirLeft, StirRight, "twenty strokes", v => Strokes(v) >= 20);
        yield return Look("mixing");
        yield return Stir("Blender", StirLeft, StirRight, "forty strokes", v => Strokes(v) >= 40) with { Label = Mixed };
        yield return Release();
        yield return Advance(1.0);
        yield return Look("mixed");
        yield return WaitUntil("the end panel is in", v => v.Find("Blue_Bg").LocalPosition == Vector3.Zero, 4);
        yield return Check("the slime is glitter", _ => Assert.Equal(Glitter_Slime_Script.Look, Slime_GameManager.Instance.slime_name));
        yield return Advance(0.4);
        yield return Look("end-panel");
        yield return Tap(endButton) with { Label = EndButtonPressed };
        yield return Check("the play scene opens at once", v => Assert.Equal(PlayScene, v.Index));
        foreach (var step in SlimeSteps.PlayWith(PlayScene, Glitter_Slime_Script.Look))
        {
            yield return step;
        }
    }

    private static int Strokes(PlayView v) => v.Script<Glitter_Slime_Script>().a;

    private static Step Drop(string item) => Drag(item, InBowl) with { Label = In(item) };

    private static Step Offered(string item) => WaitUntil($"{item} is offered", v => v.IsOffered(item), 10);
}
