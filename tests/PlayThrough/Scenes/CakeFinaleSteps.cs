using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Gate;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// The steps a child takes in cake scenes 8 and 9, written once for the whole chain: the kit dressed panel by panel
/// (two quick boxes, a kit part changed for another, one item of every other panel), carried into scene 9 and eaten
/// bite by bite (a tap beside the cake counts for nothing) until the end buttons come; then eat again, and the ways on.
/// Labels are the scenes' own, so their tables can time rows from them.
/// </summary>
public static class CakeFinaleSteps
{
    // Scene 8.
    public const string Scene8Starts = "cake scene 8 starts";
    public const string FirstBox = "first box";
    public const string SecondBox = "second box";
    public const string BoxNext = "box next";
    public const string FirstPalette = "first palette";
    public const string SecondPalette = "second palette";
    public const string Kit1Next = "kit part 1 next";
    public const string HeartPressed = "heart pressed";
    public const string CasePressed = "case pressed";
    public const string StickPressed = "second lipstick pressed";
    public const string PolishPressed = "polish pressed";
    public const string PolishNext = "polish next";
    public const string PlankPressed = "plank pressed";
    public const string PlankNext = "plank next";

    // Scene 9.
    public const string Scene9Starts = "cake scene 9 starts";
    public const string BesideTheCake = "a tap beside the cake";
    public const string FirstBite = "first bite";
    public const string TenthBite = "tenth bite";
    public const string EatAgain = "eat again";
    public const string EatenAgain = "cake scene 9 again";
    public const string Replay = "replay";

    /// <summary>What the child picks in each panel; the items of the lists are ones in view once the list has glided to its end.</summary>
    public const string Box1 = "Box_Blue", Box2 = "Box_Purple", Palette1 = "Palette_Green", Palette2 = "Palette_Red";
    public const string Heart = "Heart_Purple", Case = "Case_Yellow", Stick = "Stick_Blue", Polish = "Polish_Green", Plank = "Plank_Purple";

    /// <summary>Where the bites go, spread over the cake, world units.</summary>
    public static readonly Vector2[] BitePoints =
    [
        new(-1.2f, -1.6f), new(1.6f, -1.7f), new(-0.6f, 1.2f), new(0.9f, 0.2f), new(-1.1f, -0.3f),
        new(0.3f, -0.8f), new(1.7f, 0.6f), new(0.4f, 0.7f), new(-0.2f, -1.9f), new(1.2f, -0.9f),
    ];

    /// <summary>A point on the cake (inside its touch area) but left of the rectangle bites are taken in.</summary>
    public static readonly Vector2 BesideTheRectangle = new(-1.83f, -1.2f);

    /// <summary>An item of a step's panel by its path: "Kit1", "Palette_Red".</summary>
    public static string Item(string panel, string item) => panel is "Box" or "Plank"
        ? $"Ui/{panel}_Panel/{panel}_Items/{item}"
        : $"Ui/{panel}_Panel/{panel}_Scroll/{panel}_Items/{item}";

    /// <summary>
    /// Cake scene 8, from the loading screen that leads to it to cake scene 9, in the colours chosen in scenes 2
    /// (<paramref name="lipstick"/>) and 6 (<paramref name="kit"/>).
    /// </summary>
    public static IEnumerable<Step> Scene8(string lipstick, string kit)
    {
        yield return new WaitUntil("cake scene 8 shows", v => v.Index == BuildIndex.CakeScene8, 8) { Label = Scene8Starts };
        yield return new WaitUntil("the box panel opens", v => v.Find("Box_Panel").ActiveSelf, 3);
        yield return new Check($"the kit comes in {kit} and the lipstick in {lipstick}, in every case of the lipstick panel too", v =>
        {
            Assert.Equal($"{kit}_Kit", v.Find("Main_Kit").SpriteRenderer!.Sprite);
            Assert.Equal($"{lipstick}_Lipstick", v.Find("Main_Lipstick").SpriteRenderer!.Sprite);
            Assert.Equal($"{lipstick}_Lipstick", v.Find(Item("Lipstick1", Case) + "/Bullet").SpriteRenderer!.Sprite);
        });
        yield return new Advance(0.4);
        yield return new Look("box-panel", []);

        // Two boxes a moment apart: each flies in, and once both have settled only the newer stays.
        yield return new Tap(Item("Box", Box1)) { Label = FirstBox };
        yield return new Advance(0.1);
        yield return new Tap(Item("Box", Box2)) { Label = SecondBox };
        yield return new Check("both boxes are on their way", v => Assert.Equal(2, ItemPlacement.LiveChildren(v.Find("Box_Container")).Count));
        yield return new WaitUntil("the box step's next button shows", v => NextReady(v, "Box_Next"), 2);
        yield return new Advance(0.2);
        yield return new Check("one box is left, the newer, settled behind the kit", v =>
        {
            var box = Assert.Single(ItemPlacement.LiveChildren(v.Find("Box_Container")));
            Assert.Equal("cake8/" + Box2, box.Sprite!.Sprite);
            Assert.Equal(2, box.Sprite.SortingOrder);
            Assert.True(Vector3.Distance(Scene8_Script.BoxSettled, box.LocalPosition) < 1e-4f, $"the box is at {box.LocalPosition}");
        });
        yield return new Look("box-on", []);
        yield return new Tap("Box_Next") { Label = BoxNext };

        // A kit part, then another: the second takes the first one's place at once.
        yield return OpenedAndGlided("Kit1");
        yield return new Tap(Item("Kit1", Palette1)) { Label = FirstPalette };
        yield return new Advance(0.5);
        yield return new Tap(Item("Kit1", Palette2)) { Label = SecondPalette };
        yield return new Check("the second kit part replaces the first at once", v =>
            Assert.Equal("cake8/" + Palette2, Assert.Single(ItemPlacement.LiveChildren(v.Find("Kit1_Container"))).Sprite!.Sprite));
        yield return NextShows("Kit1_Next");
        yield return new Tap("Kit1_Next") { Label = Kit1Next };

        foreach (var step in Pick("Kit2", Heart, HeartPressed, "Kit2_Next"))
        {
            yield return step;
        }
        yield return new Check("the second kit part settled after next was pressed and left the first step's button away", v =>
            Assert.False(v.Find("Kit1_Next").ActiveSelf || v.Find("Kit1_Next").TapButton!.Enabled));
        yield return new Look("kit-parts-on", []);
        yield return new Tap("Kit2_Next");
        foreach (var step in Pick("Lipstick1", Case, CasePressed, "Lipstick1_Next"))
        {
            yield return step;
        }
        yield return new Tap("Lipstick1_Next");
        foreach (var step in Pick("Lipstick2", Stick, StickPressed, "Lipstick2_Next"))
        {
            yield return step;
        }
        yield return new Tap("Lipstick2_Next");
        foreach (var step in Pick("Nail_Polish", Polish, PolishPressed, "Nail_Polish_Next"))
        {
            yield return step;
        }
        yield return new Look("polish-on", []);
        yield return new Tap("Nail_Polish_Next") { Label = PolishNext };

        // The board's panel opens without a glide; the board slides under the cake and the kit is done.
        yield return new WaitUntil("the board panel opens", v => v.Find("Plank_Panel").ActiveSelf, 1);
        yield return new Check("the board panel has no list to glide, and no other panel shows", v =>
        {
            Assert.Null(Scene8_Script.Plank.Panel.Scroll);
            var scene = v.Script<Scene8_Script>();
            Assert.All(Scene8_Script.Steps.Where(s => s != Scene8_Script.Plank), s => Assert.False(s.Panel.Panel(scene)!.ActiveSelf, s.Panel.Name));
        });
        yield return new Tap(Item("Plank", Plank)) { Label = PlankPressed };
        yield return NextShows("Plank_Next");
        yield return new Check("the board lies under everything and the confetti flies", v =>
        {
            var board = Assert.Single(ItemPlacement.LiveChildren(v.Find("Plank_Container")));
            Assert.Equal(0, board.Sprite!.SortingOrder);
            Assert.All((string[])["pp1", "pp2", "pp3"], c => Assert.True(v.Find(c).Emitter!.IsPlaying, c));
        });
        yield return new Advance(0.5);
        yield return new Look("decorated", []);
        yield return new Tap("Plank_Next") { Label = PlankNext };
        yield return new WaitUntil("cake scene 9 shows", v => v.Index == BuildIndex.CakeScene9, 2) { Label = Scene9Starts };
        yield return new Check("the decorated cake came along, with one item of every step", v =>
        {
            var cake = v.Find(Scene8_Script.CakeContainer);
            Assert.Null(cake.ParentObject);
            Assert.All(Scene8_Script.Steps, s => Assert.Single(ItemPlacement.LiveChildren(cake.FindChild(s.Placement.Container)!)));
            Assert.Equal($"{kit}_Kit", cake.FindChild("Main_Kit")!.Sprite!.Sprite);
        });
    }

    /// <summary>
    /// Cake scene 9 on its first visit of the run: a tap beside the cake, ten bites, the end buttons; then eat again
    /// brings the cake back whole with the buttons at once, a bite still counts, and replay leads to the chooser.
    /// </summary>
    public static IEnumerable<Step> Scene9FirstVisit()
    {
        yield return new Advance(0.6);
        yield return new Look("cake-served", []);
        yield return new Tap(BesideTheRectangle) { Label = BesideTheCake };
        yield return new Check("a tap beside the rectangle takes no bite", v =>
        {
            Assert.Equal(0, GameManager.Instance.eat);
            Assert.Equal(0, Bites(v));
        });
        for (var i = 0; i < BitePoints.Length - 1; i++)
        {
            yield return new Tap(BitePoints[i]) { Label = i == 0 ? FirstBite : null };
            yield return new Advance(0.25);
            if (i == 4)
            {
                yield return new Look("half-eaten", []);
            }
        }
        yield return new Check("nine bites: no end buttons yet", v =>
        {
            Assert.Equal(9, GameManager.Instance.eat);
            Assert.Equal(9, Bites(v));
            Assert.False(v.Script<Scene9_Script>().helper);
        });
        yield return new Tap(BitePoints[^1]) { Label = TenthBite };
        yield return new Check("the tenth bite brings the end buttons at once", v => Assert.True(v.Script<Scene9_Script>().helper));
        yield return EndButtonsIn();
        yield return new Advance(0.5);
        yield return new Look("end-buttons", []);

        yield return new Tap("Eat_Again") { Label = EatAgain };
        yield return new WaitUntil("the scene opens again with the cake whole", v => v.Index == BuildIndex.CakeScene9 && Bites(v) == 0, 1) { Label = EatenAgain };
        yield return new Advance(Finger.FrameSeconds);
        yield return new Check("the same cake is back, with every item, and the end buttons come on its first frame", v =>
        {
            Assert.True(v.Script<Scene9_Script>().helper);
            Assert.All(Scene8_Script.Steps, s => Assert.Single(ItemPlacement.LiveChildren(v.Find(Scene8_Script.CakeContainer).FindChild(s.Placement.Container)!)));
        });
        yield return EndButtonsIn();
        yield return new Advance(0.3);
        yield return new Tap(BitePoints[3]);
        yield return new Check("bites still work, and count on from ten", v =>
        {
            Assert.Equal(11, GameManager.Instance.eat);
            Assert.Equal(1, Bites(v));
        });
        yield return new Advance(0.4);
        yield return new Look("eating-again", []);
        yield return new Tap("Replay") { Label = Replay };
        yield return new Check("replay takes the cake away", v => Assert.Null(v.TryFind(Scene8_Script.CakeContainer)));
        yield return new WaitUntil("the chooser opens", v => v.Index == BuildIndex.Selection, 8);
        yield return new Check("through the loading screen with the key \"selection\"", _ => Assert.Equal(SceneKeys.Selection, GameManager.Instance.scene_name));
    }

    /// <summary>
    /// Cake scene 9 with a second cake in the same run: the end buttons come at once and bites still work; rate and more
    /// games stop at the parents' check; home takes the cake away and leads to the home screen.
    /// </summary>
    public static IEnumerable<Step> Scene9SecondCake()
    {
        yield return new Advance(Finger.FrameSeconds);
        yield return new Check("ten bites were taken before: the end buttons come on the scene's first frame", v => Assert.True(v.Script<Scene9_Script>().helper));
        yield return EndButtonsIn();
        yield return new Advance(0.3);
        yield return new Tap(BitePoints[0]);
        yield return new Check("bites still work", v => Assert.Equal(1, Bites(v)));
        yield return new Advance(0.4);
        yield return new Look("second-cake", []);
        foreach (var button in (string[])["Rate", "More"])
        {
            yield return new Tap(button);
            yield return new Check($"{button} stops at the parents' check", v => Assert.True(v.Runtime.ParentGate.IsShowing));
            yield return new Tap(ParentGate.CloseButton);
            yield return new Check("no page opened without a grown-up", v => Assert.False(v.Runtime.ParentGate.IsShowing));
        }
        yield return new Tap("Home");
        yield return new Check("home takes the cake away", v => Assert.Null(v.TryFind(Scene8_Script.CakeContainer)));
        yield return new WaitUntil("the home screen opens", v => v.Index == BuildIndex.Home, 8);
    }

    private static IEnumerable<Step> Pick(string panel, string item, string label, string next)
    {
        yield return OpenedAndGlided(panel);
        yield return new Tap(Item(panel, item)) { Label = label };
        yield return NextShows(next);
    }

    /// <summary>The panel opens and its list glides from its left end to its right.</summary>
    private static Step OpenedAndGlided(string panel) =>
        new WaitUntil($"the {panel} list has glided to its end", v => v.Find($"Ui/{panel}_Panel").ActiveSelf && v.Find($"Ui/{panel}_Panel/{panel}_Scroll").ScrollPart!.NormalizedPosition >= 1f, 2);

    private static Step NextShows(string next) => new WaitUntil($"{next} shows", v => NextReady(v, next), 2);

    private static Step EndButtonsIn() => new WaitUntil("the end buttons are in", v =>
        Scene9_Script.EndButtons.All(b => Vector3.Distance(b.To, v.Find(b.Button).LocalPosition) < 1e-4f), 1);

    private static bool NextReady(PlayView v, string next) => v.Find(next).ActiveSelf && v.Find(next).TapButton!.Enabled;

    private static int Bites(PlayView v) => v.TryFind(Scene8_Script.CakeContainer)?.FindChild(BiteMarks.BitesObject) is { } bites ? bites.ChildCount : 0;
}
