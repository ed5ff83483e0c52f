using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeFinaleSteps;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scenes 8 and 9's fixed values against what the whole chain's play-through (green lipstick, pink kit) recorded
/// headless: the kit and lipstick coming in, where each step's item flies and settles, the board's confetti, the
/// first visit of scene 9 from its opening sound to the end buttons, and every sound of both scenes in order.
/// </summary>
public class CakeFinaleTableTests(PlayRun<WholeCakePlay> run) : IClassFixture<PlayRun<WholeCakePlay>>
{
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";

    /// <summary>The two boxes are pressed this far apart (the play's 0.1 s and the frames its taps take).</summary>
    private const double BoxesApart = 0.1 + (2 * Frame);

    /// <summary>When the play taps a step's next button, after the press that brought it: as soon as it shows.</summary>
    private const double NextTapped = 0.3 + (2 * Frame);

    /// <summary>The play's bites come this far apart: a tap (press and lift) and a quarter of a second.</summary>
    private const double BitesApart = 0.25 + (2 * Frame);

    private PlayTimeline Timeline => run.Timeline;

    [Fact]
    public void The_kit_and_the_lipstick_put_on_their_colours_and_come_in_then_decorating_begins() =>
        Timeline.After(Scene8Starts)
            .At(0.3, Did.Swap("Main_Kit", "Pink_Kit"), Did.Swap("Main_Lipstick", "Green_Lipstick"))
            .At(0.6, Did.Move("Main_Kit", 0.876f, -0.051f, 0.3f))
            .At(0.9, Did.Move("Main_Lipstick", -0.605f, 1.007f, 0.3f))
            .At(1.2, Did.Sound("Decorate"));

    /// <summary>
    /// A pressed item's copy glides from the finger to its step's place in its container and grows to its scale, both in
    /// 0.3 s. An item in a list that scrolls answers as the finger lifts, a frame after the press (a drag scrolls it).
    /// </summary>
    [Theory]
    [InlineData(FirstBox, false, "Box_Container/Box_Template", 0.48f, 1.72f, 1f)]
    [InlineData(SecondPalette, true, "Kit1_Container/Kit1_Template", -0.715f, -0.168f, 0.8f)]
    [InlineData(HeartPressed, true, "Kit2_Container/Kit2_Template", 0.273f, -0.459f, 0.9f)]
    [InlineData(CasePressed, true, "Lipstick_Container/Lipstick1_Template", -0.605f, 1.007f, 1f)]
    [InlineData(StickPressed, true, "Lipstick2_Container/Lipstick2_Template", 0.371f, 0.491f, 1f)]
    [InlineData(PolishPressed, true, "Nail_Polish_Container/Polish_Template", 0.001f, 0.479f, 1f)]
    [InlineData(PlankPressed, false, "Plank_Container/Plank_Template", 0.08f, 0.98f, 1f)]
    public void A_pressed_item_flies_to_its_place_on_the_cake(string pressed, bool inList, string copy, float x, float y, float scale) =>
        Timeline.After(pressed).At(inList ? Frame : 0, Did.Move(copy, x, y, 0.3f), Did.Scale(copy, new Vector3(scale, scale, 1f), 0.3f));

    [Theory]
    [InlineData(FirstBox)]
    [InlineData(SecondBox)]
    public void A_box_drops_behind_the_kit_with_praise(string pressed) =>
        Timeline.After(pressed).At(0.3,
            Did.Move("Box_Container/Box_Template", Scene8_Script.BoxSettled.X, Scene8_Script.BoxSettled.Y, 0.3f), Did.Sound("Win_Sound*"), Did.Play(Sparkle));

    /// <summary>A kit part, a lipstick or the polish settles 0.3 s after its press with praise and a sparkle.</summary>
    [Theory]
    [InlineData(SecondPalette)]
    [InlineData(HeartPressed)]
    [InlineData(CasePressed)]
    [InlineData(StickPressed)]
    [InlineData(PolishPressed)]
    public void An_item_settles_with_praise_and_a_sparkle(string pressed) =>
        Timeline.After(pressed).At(0.3 + Frame, Did.Sound("Win_Sound*"), Did.Play(Sparkle));

    [Fact]
    public void The_board_slides_under_the_cake_and_the_confetti_flies() =>
        Timeline.After(PlankPressed)
            .At(0.3, Did.Sound("Win_Sound*"), Did.Move("Plank_Container/Plank_Template", Scene8_Script.PlankSettled.X, Scene8_Script.PlankSettled.Y, 0.3f))
            .At(0.6, Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"));

    [Fact]
    public void Scene_9_serves_the_cake_and_ten_bites_bring_the_five_end_buttons()
    {
        Timeline.After(Scene9Starts).At(0.5, Did.Sound("Sound1"));
        Timeline.After(FirstBite).At(0, Did.Sound("Eat_Sound"), Did.Play("Crumbs"));
        Timeline.After(TenthBite).At(0, [Did.Sound("Sound2"), .. Scene9_Script.EndButtons.Select(b => Did.Move(b.Button, b.To.X, b.To.Y, 0.3f))]);
    }

    /// <summary>
    /// Every sound of scene 8: the whoosh of the kit and the lipstick coming in, decorating's chime, a pop at each item
    /// pressed and praise as each settles, the next buttons' press; and scene 9's up to eat again: its opening call,
    /// a munch at each bite (none beside the cake), the finale as the buttons come, and the eat-again press.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsUntilAre(EatenAgain, [],
            new Heard(Scene8Starts, ("Entry_Sound", 0.6), ("Entry_Sound", 0.9), ("Decorate", 1.2)),
            new Heard(FirstBox, ("Button*", 0)),
            new Heard(SecondBox, ("Button*", 0), ("Win_Sound*", 0.3 - BoxesApart), ("Win_Sound*", 0.3)),
            new Heard(BoxNext, ("Down_Sound", 0)),
            new Heard(FirstPalette, ("Button*", Frame), ("Win_Sound*", 0.3 + Frame)),
            new Heard(SecondPalette, ("Button*", Frame)),
            // The second kit part, pressed two frames before next, settles after it: praise, but no next button back.
            new Heard(Kit1Next, ("Down_Sound", 0), ("Win_Sound*", 0.3 - Frame)),
            new Heard(HeartPressed, ("Button*", Frame), ("Win_Sound*", 0.3 + Frame), ("Down_Sound", NextTapped)),
            new Heard(CasePressed, ("Button*", Frame), ("Win_Sound*", 0.3 + Frame), ("Down_Sound", NextTapped)),
            new Heard(StickPressed, ("Button*", Frame), ("Win_Sound*", 0.3 + Frame), ("Down_Sound", NextTapped)),
            new Heard(PolishPressed, ("Button*", Frame), ("Win_Sound*", 0.3 + Frame)),
            new Heard(PolishNext, ("Down_Sound", 0)),
            new Heard(PlankPressed, ("Button*", 0), ("Win_Sound*", 0.3)),
            new Heard(PlankNext, ("Down_Sound", 0)),
            new Heard(Scene9Starts, ("Sound1", 0.5)),
            new Heard(BesideTheCake),
            new Heard(FirstBite, [.. Enumerable.Range(0, 9).Select(i => ("Eat_Sound", i * BitesApart))]),
            new Heard(TenthBite, ("Eat_Sound", 0), ("Sound2", 0)),
            new Heard(EatAgain, ("Down_Sound", 0)));
}
