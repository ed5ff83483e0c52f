using BusyFingers.Game.Cake;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using static BusyFingers.PlayThrough.Scenes.CakeFinaleSteps;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scenes 8 and 9 where the whole chain's play-through cannot tell: the kit dressed without a chosen colour, the
/// adverts asked for on the way into scene 9 and at eat again, the ways out taking the cake away, and the bite
/// rectangle's edges.
/// </summary>
public class CakeFinaleTests
{
    /// <summary>Scene 8 entered with these colours (as scenes 2 and 6 leave them), dressed one item a step into scene 9.</summary>
    private static HeadlessHost Decorated(string? lipstick, string? kit)
    {
        var host = GameHost.Start();
        GameManager.Instance.color = lipstick!;
        GameManager.Instance.b_color = kit!;
        host.Boot(BuildIndex.CakeScene8);
        (string Panel, string Item, string Next)[] steps =
        [
            ("Box", Box1, "Box_Next"), ("Kit1", Palette1, "Kit1_Next"), ("Kit2", Heart, "Kit2_Next"), ("Lipstick1", Case, "Lipstick1_Next"),
            ("Lipstick2", Stick, "Lipstick2_Next"), ("Nail_Polish", Polish, "Nail_Polish_Next"), ("Plank", Plank, "Plank_Next"),
        ];
        foreach (var (panel, item, next) in steps)
        {
            var at = Item(panel, item);
            Until(host, () => host.Find($"Ui/{panel}_Panel").ActiveSelf && (host.TryFind($"Ui/{panel}_Panel/{panel}_Scroll")?.ScrollPart!.NormalizedPosition ?? 1f) >= 1f, $"the {panel} panel");
            host.Tap(at);
            Until(host, () => host.Find(next).ActiveSelf && host.Find(next).TapButton!.Enabled, next);
            host.Tap(next);
        }
        return host;
    }

    private static void Until(HeadlessHost host, Func<bool> condition, string what, double seconds = 5) =>
        Assert.True(host.AdvanceUntil(condition, seconds), $"waited {seconds} s for {what}");

    private static void IntoScene9(HeadlessHost host) =>
        Until(host, () => host.CurrentIndex == BuildIndex.CakeScene9, "cake scene 9");

    /// <summary>The crumbs in the scene: the one set in it, and a copy for every bite.</summary>
    private static int Crumbs(HeadlessHost host) => host.Runtime.World.Roots.Count(r => r.Name.StartsWith("Crumbs", StringComparison.Ordinal) && !r.IsDestroyed);

    private static int Interstitials(HeadlessHost host) => host.AdsRequested.Count(a => a == AdRequest.Interstitial);

    /// <summary>No colour chosen (scene 8 opened by itself) or one with no picture: the kit and lipstick keep their own and the kit is dressed.</summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("Orange", "Blue")]
    public void Without_a_picture_for_the_colours_the_kit_and_lipstick_keep_their_own_and_the_cake_is_still_dressed(string? lipstick, string? kit)
    {
        var host = Decorated(lipstick, kit);
        IntoScene9(host);

        var cake = host.Find(Scene8_Script.CakeContainer);
        Assert.Equal("Purple_Kit", cake.FindChild("Main_Kit")!.Sprite!.Sprite);
        Assert.Equal("Red_Lipstick", cake.FindChild("Main_Lipstick")!.Sprite!.Sprite);
        Assert.All(Scene8_Script.Steps, s => Assert.Single(ItemPlacement.LiveChildren(cake.FindChild(s.Placement.Container)!)));
    }

    /// <summary>The board's next button asks for one advert as it leaves, then loads scene 9 directly 0.6 s after the tap, with no scene key set.</summary>
    [Fact]
    public void The_last_next_button_asks_for_an_advert_and_loads_scene_9_directly()
    {
        var host = Decorated("Blue", "Green");
        var asked = Interstitials(host);
        var tapped = host.Now;
        var key = GameManager.Instance.scene_name;

        IntoScene9(host);

        Assert.Equal(0, asked);
        Assert.Equal(1, Interstitials(host));
        Assert.InRange(host.Now - tapped, 0.6 - host.FrameSeconds, 0.6 + (2 * host.FrameSeconds));
        Assert.Equal(key, GameManager.Instance.scene_name);
        Assert.Null(host.Find(Scene8_Script.CakeContainer).Parent);
    }

    /// <summary>
    /// A second cake in the run: ten bites were taken before, so the end buttons come at once. Eat again asks for an
    /// advert at the tap and opens the scene again 0.2 s later with the same cake, whole.
    /// </summary>
    [Fact]
    public void Eat_again_asks_for_an_advert_and_brings_the_same_cake_back_whole_0_2_s_later()
    {
        var host = Decorated("Red", "Yellow");
        GameManager.Instance.eat = Scene9_Script.EndBites;
        IntoScene9(host);
        var cake = host.Find(Scene8_Script.CakeContainer);
        Until(host, () => cake.Touch!.Enabled && host.Find("Eat_Again").LocalPosition == Scene9_Script.EndButtons[0].To, "the cake and the end buttons");
        host.Press(new(0.4f, 0.7f));
        host.Release();
        Assert.Equal(1, cake.FindChild(BiteMarks.BitesObject)!.ChildCount);
        Assert.Equal(Scene9_Script.EndBites + 1, GameManager.Instance.eat);
        var before = Interstitials(host);
        var visit = host.Script<Scene9_Script>();

        host.Tap("Eat_Again");
        Assert.Equal(before + 1, Interstitials(host));
        host.Advance(0.2 - (2 * host.FrameSeconds));
        Assert.Same(visit, host.Script<Scene9_Script>());
        host.Advance(3 * host.FrameSeconds);

        Assert.NotSame(visit, host.Script<Scene9_Script>());
        Assert.Equal(BuildIndex.CakeScene9, host.CurrentIndex);
        Assert.Same(cake, host.Find(Scene8_Script.CakeContainer));
        Assert.Equal(0, cake.FindChild(BiteMarks.BitesObject)!.ChildCount);
        Assert.Equal(Scene9_Script.EndBites + 1, GameManager.Instance.eat);
    }

    /// <summary>Bites count only strictly inside the rectangle: on each edge none, just inside one, each with its crumbs and a munch.</summary>
    [Fact]
    public void A_bite_counts_only_strictly_inside_the_rectangle()
    {
        (float X, float Y, bool Counts)[] bites =
        [
            (0f, FinalScene.Top, false), (0f, FinalScene.Top - 0.01f, true),
            (0f, FinalScene.Bottom, false), (0f, FinalScene.Bottom + 0.01f, true),
            (FinalScene.Left, 0f, false), (FinalScene.Left + 0.01f, 0f, true),
            (FinalScene.Right, 0f, false), (FinalScene.Right - 0.01f, 0f, true),
        ];
        var host = Decorated("Purple", "Pink");
        IntoScene9(host);
        var bite = new FinalScene(host.Script<Scene9_Script>());
        var marks = host.Find(Scene8_Script.CakeContainer).FindChild(BiteMarks.BitesObject)!;

        foreach (var (x, y, counts) in bites)
        {
            var eaten = GameManager.Instance.eat;
            var munches = host.SoundsNamed(FinalScene.EatSound).Count();
            var crumbs = Crumbs(host);
            bite.AddMask(x, y);
            var took = counts ? 1 : 0;
            Assert.True(eaten + took == GameManager.Instance.eat, $"a bite at ({x}, {y})");
            Assert.Equal(eaten + took, marks.ChildCount);
            Assert.Equal(crumbs + took, Crumbs(host));
            host.Frames(1);
            Assert.Equal(munches + took, host.SoundsNamed(FinalScene.EatSound).Count());
        }
    }
}
