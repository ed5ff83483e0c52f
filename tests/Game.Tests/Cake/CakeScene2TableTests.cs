using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeScene2Play;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 2's fixed values against what its play-through recorded headless: the layers and the knife coming in,
/// each cream's end, every part's parking point, place and growth, the second batch on the fourth part's landing,
/// the colour panel, and every sound in order with its time. Times are seconds after the step that set them going.
/// </summary>
public class CakeScene2TableTests(PlayRun<CakeScene2Play> run) : IClassFixture<PlayRun<CakeScene2Play>>
{
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";

    private PlayTimeline Timeline => run.Timeline;

    [Fact]
    public void The_bottom_layer_drops_in_and_the_knife_slides_in_beside_it() =>
        Timeline.After(Starts)
            .At(0.5, Did.Move("Cake1", 0f, -1.25f, 0.3f, Ease.OutBounce))
            .At(0.8, Did.Move("Knife", 1.58f, -0.21f, 0.3f));

    [Fact]
    public void The_first_cream_brings_the_top_layer_and_the_second_brings_the_shelf_with_the_first_four_parts()
    {
        Timeline.After(FirstCream)
            .At(0, Did.Move("Knife", 1.58f, -0.21f, 0.3f), Did.Play(Sparkle))
            .At(0.3, Did.Move("Cake2", 0f, -0.45f, 0.3f, Ease.OutBounce));
        Timeline.After(SecondCream)
            .At(0, Did.Move("Knife", 4.13f, -0.21f, 0.3f))
            .At(0.3, Did.Move("Bar", 0f, -3.88f, 0.3f, Ease.OutBack), Did.Play(Sparkle))
            .At(0.6, Did.Move("First_Walk", 0f, 0f, 0.3f))
            .At(0.9, [.. FirstBatch.Select(Did.Offer)]);
    }

    /// <summary>Each part parks over the cake on its shelf's axes in 0.2 s, then grows to full size and goes to its place with a bounce.</summary>
    [Theory]
    [InlineData("Front", -0.72f, 3.15f, 0.3f, -0.577f, -1.138f)]
    [InlineData("Side", 0.88f, 3.16f, 0.2f, 1.1f, -1.09f)]
    [InlineData("Box", -0.04f, 3.93f, 0.2f, 0.067f, -0.156f)]
    [InlineData("Line", 0.36f, 3.98f, 0.2f, 0.177f, 0.004f)]
    [InlineData("Lower", 6.66f, 4.06f, 0.2f, 0.37f, -0.97f)]
    [InlineData("Upper", 7.22f, 4.77f, 0.2f, 0.95f, 1.03f)]
    [InlineData("Mirror", 7.22f, 4.77f, 0.2f, 0.89f, 1.097f)]
    public void A_part_parks_then_grows_into_its_place(string part, float parkX, float parkY, float grow, float x, float y) =>
        Timeline.After(In(part))
            .At(0, Did.Move(part, parkX, parkY, 0.2f))
            .At(0.2, Did.Scale(part, Vector3.One, grow), Did.Move(part, x, y, 0.3f, Ease.OutBack), Did.Play(Sparkle), Did.Sound("Win_Sound*"));

    [Fact]
    public void The_second_batch_comes_as_the_fourth_part_lands_and_the_colour_panel_after_the_seventh()
    {
        var fourth = FirstBatch[^1];
        Timeline.After(In(fourth))
            .At(0.2, Did.Move(fourth, 0.177f, 0.004f, 0.3f, Ease.OutBack), Did.Move("Second_Walk", -6.24f, 0f, 0.3f))
            .At(0.2, [.. SecondBatch.Select(Did.Offer)]);
        Assert.DoesNotContain(Timeline.Between(In(FirstBatch[^2]), In(fourth)).Events, e => e.IsOn("Second_Walk"));
        Timeline.After(In(SecondBatch[^1]))
            .At(0.7, Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"))
            .At(0.9, Did.Move("BG2", 0f, 0f, 0.3f));
    }

    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsAre(
            new Heard(Starts, ("Entry_Sound", 0.5), ("Entry_Sound", 0.8), ("Spread_Sound", 1.4)),
            new Heard(FirstCream, ("Win_Sound*", 0), ("Entry_Sound", 0.3), ("Spread_Sound", 0.8)),
            new Heard(SecondCream, ("Win_Sound*", 0.3), ("Entry_Sound", 0.6), ("Down_Sound", 1.2)),
            new Heard(SideMissed, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new Heard(In("Front"), ("Win_Sound*", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(In("Side"), ("Win_Sound*", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(In("Box"), ("Win_Sound*", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(In("Line"), ("Win_Sound*", 0.2), ("Entry_Sound", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(In("Lower"), ("Win_Sound*", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(In("Upper"), ("Win_Sound*", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(In("Mirror"), ("Win_Sound*", 0.2), ("Win_Sound*", 0.7), ("F_Sound", 0.9)),
            new Heard(Picked, ("Down_Sound", 0)));
}
