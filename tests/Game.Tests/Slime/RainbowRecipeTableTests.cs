using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Tweens;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.RainbowRecipePlay;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>
/// The rainbow recipe's fixed values against what its play-through (four different colours) recorded headless: the
/// entries, where each item goes when dropped, the glue and borax pours, the sixty strokes of the white base, each of
/// the three rounds over the four small bowls (the big bowl's quarter, the colour and its seventy strokes, the tip
/// into the machine), the machine's run, and every sound in order with its time. Times are seconds after the step
/// that set them going.
/// </summary>
public class RainbowRecipeTableTests(PlayRun<RainbowRecipePlay> run) : IClassFixture<PlayRun<RainbowRecipePlay>>
{
    private const double Frame = Finger.FrameSeconds;
    private const int Bowls = Rainbow_Slime_Drag.SmallBowls;

    private static readonly string[] Colours = AllDifferent;

    /// <summary>Where each colour bottle stands on the shelf (world): where it goes back to after pouring.</summary>
    private static readonly Dictionary<string, float> ShelfX = new() { ["Blue"] = -2.1f, ["Orange"] = -1.05f, ["Pink"] = 0f, ["Purple"] = 1.05f, ["Yellow"] = 2.1f };

    private PlayTimeline Timeline => run.Timeline;

    public static TheoryData<int> SmallBowlNumbers => [.. Enumerable.Range(1, Bowls)];

    [Fact]
    public void The_big_bowl_and_the_glue_slide_in_and_the_glue_is_offered_with_its_hint() =>
        Timeline.After(RecipeStarts)
            .At(0.5, Did.Move("Bowl1", 0f, 0f, 0.3f))
            .At(0.8, Did.Move("Glue", 2.43f, -0.79f, 0.3f))
            .At(1.1, Did.Move("Glue/Glue_Ind", 0f, 0.66f, 0.3f, id: "g_ind", loops: -1), Did.Offer("Glue"));

    [Theory]
    [InlineData("Glue", 1.54f, 1.51f, 111.315f, "Glue_Particle", "Glue_in_Bowl", 5.32f, -0.32f, Ease.OutQuad, "Borax", 2.3f, -1.2f)]
    [InlineData("Borax", 1.21f, 2.2f, 111f, "Borax_Particle", "Borax_in_Bowl", 5.54f, -0.27f, Ease.Linear, "Spoon", 0.04f, 1.2f)]
    public void Glue_and_borax_tilt_over_the_big_bowl_pour_turn_back_and_leave_and_the_next_item_comes(
        string item, float x, float y, float turn, string particles, string layer, float exitX, float exitY, Ease exitEase, string next, float nextX, float nextY) =>
        Timeline.After(In(item))
            .At(0, Did.Move(item, x, y, 0.3f), Did.Turn(item, turn, 0.3f))
            .At(0.3, Did.Play($"{item}/{particles}"), Did.Scale($"Bowl1/{layer}", Vector3.One, 2.5f))
            .At(2.8, Did.Stop($"{item}/{particles}"), Did.Play("Button_Particle"), Did.Turn(item, 0f, 0.2f))
            .At(3.0, Did.Move(item, exitX, exitY, 0.3f, exitEase))
            .At(3.3, Did.Move(next, nextX, nextY, 0.3f))
            .At(3.6, Did.Offer(next));

    [Fact]
    public void The_borax_hint_swings_over_the_box_and_the_box_opens_when_picked_up() =>
        Timeline.After(In("Glue"))
            .At(3.6, Did.Move("Borax/Borax_Ind", 0f, 0.94f, 0.3f, id: "b_ind", loops: -1))
            .At(3.6 + Frame, Did.Swap("Borax", Rainbow_Slime_Making.OpenBorax));

    /// <summary>The big spoon's strokes: at 10 the glue and borax turn into the white base and the bowl starts mixing, at 40 and 60 the base changes.</summary>
    [Fact]
    public void Sixty_strokes_make_the_white_base_then_the_spoon_goes_and_the_big_bowl_is_lifted_over_the_first_small_bowl()
    {
        var rows = Timeline.After(SpoonPressed).InOrder(
            [Did.Fade("Bowl1/Mixture", 1f, 1f), Did.Fade("Bowl1/Glue_in_Bowl", 0f, 1f), Did.Fade("Bowl1/Borax_in_Bowl", 0f, 1f),
                Did.Tween("Bowl1/Mixture", TweenKind.RotateLocal, new(0f, 0f, 4f), 0.25f, Ease.InOutSine, id: "mix_anim", loops: -1)],
            [Did.Swap("Bowl1/Mixture", "White_Mix2")],
            [Did.Swap("Bowl1/Mixture", "White_Mix1")]);

        // The spoon comes in at x 0.04, within a stroke of x 0, so the count starts with the child's own strokes.
        Assert.Equal(10 * Frame, rows[0], 3);
        Assert.Equal(30 * Frame, rows[1] - rows[0], 3);
        Assert.Equal(20 * Frame, rows[2] - rows[1], 3);
        Timeline.After(BaseStirred)
            .At(0.3, Did.Play("Button_Particle"))
            .At(0.6, Did.Move("Spoon", 0.01f, 7.88f, 0.3f, Ease.Linear))
            .At(1.1, Did.Move("Bowl1", 2.05f, 2.34f, 0.3f), Did.Scale("Bowl1", new(0.6f, 0.6f, 1f), 0.3f))
            .At(1.4, Did.Move("Mix_Bowl1", -0.13f, -0.37f, 0.3f))
            .At(1.9, Did.Move("Bowl1/Bowl1_Ind", 0f, 1.12f, 0.3f, id: "b1_ind", loops: -1), Did.Offer("Bowl1"));
    }

    /// <summary>Each pour of the big bowl fills one small bowl and takes a quarter off the base; the last sends the big bowl away and brings the colours.</summary>
    [Theory]
    [MemberData(nameof(SmallBowlNumbers))]
    public void The_big_bowl_tips_a_quarter_of_the_base_into_each_small_bowl(int n)
    {
        var bowl = Rainbow_Slime_Making.SmallBowl(n);
        var pour = Timeline.After(White(n))
            .At(0, Did.Move("Bowl1", 1.01f, 0.88f, 0.3f), Did.Tween("Bowl1", TweenKind.RotateLocal, new(0f, Rainbow_Slime_Making.BigBowlTurn, Rainbow_Slime_Making.BigBowlTilt), 0.3f))
            .At(0.3, Did.Play("Bowl1/Bowl1_Particle"), Did.Scale($"{bowl}/Bowl{n}_Mixture", Vector3.One, 2.5f), Did.Scale("Bowl1/Mixture", new(1f - (0.25f * n), 1f - (0.25f * n), 1f), 2.5f))
            .At(2.8, Did.Stop("Bowl1/Bowl1_Particle"), Did.Play("Button_Particle"))
            .At(3.0, Did.Tween("Bowl1", TweenKind.RotateLocal, Vector3.Zero, 0.3f), Did.Move(bowl, -5.31f, -0.37f, 0.3f));
        if (n < Bowls)
        {
            pour.At(3.0, Did.Move("Bowl1", 2.05f, 2.34f, 0.3f))
                .At(3.3, Did.Move(Rainbow_Slime_Making.SmallBowl(n + 1), -0.13f, -0.37f, 0.3f))
                .At(3.8, Did.Offer("Bowl1"));
        }
        else
        {
            pour.At(3.0, Did.Move("Bowl1", 5.7f, 0.88f, 0.3f))
                .At(3.5, Did.Move("Color_Bar", 0f, -3.24f, 0.3f, Ease.OutBounce))
                .At(3.8, [Did.Move("Mix_Bowl1", 0f, -0.37f, 0.3f), .. Rainbow_Slime_Drag.ColourBottles.Select(Did.Offer)]);
        }
    }

    /// <summary>
    /// Each small bowl takes its colour: the bottle tilts over it and pours a dollop in the colour, turns back and goes
    /// back to where it was picked up on the shelf, and the small spoon comes in; seventy strokes grow the colour at
    /// 10, 30, 50 and 70, the first one coming a frame early because the spoon's arrival counts a stroke.
    /// </summary>
    [Theory]
    [MemberData(nameof(SmallBowlNumbers))]
    public void Each_small_bowl_is_coloured_and_stirred_seventy_strokes(int n)
    {
        var colour = Colours[n - 1];
        var bottle = $"Color_Bar/{colour}";
        var blob = $"{Rainbow_Slime_Making.SmallBowl(n)}/Colour{n}";
        Timeline.After(Coloured(n))
            .At(0, Did.Move(bottle, 1.11f, 4.42f, 0.3f), Did.Turn(bottle, 120f, 0.3f))
            .At(0.3, Did.Swap(blob, colour), Did.Scale(blob, new(0.2f, 0.2f, 1f), 2f), Did.Play($"{bottle}/{colour}_Stream"))
            .At(2.3, Did.Stop($"{bottle}/{colour}_Stream"), Did.Play("Button_Particle"))
            .At(2.5, Did.Turn(bottle, 0f, 0.2f))
            .At(2.7, Did.Tween(bottle, TweenKind.Move, new(ShelfX[colour], -3.64f, 0f), 0.3f))
            .At(3.0, Did.Move("Color_Spoon", -0.03f, 0.56f, 0.3f))
            .At(3.3, Did.Offer("Color_Spoon"));

        var rows = Timeline.After(SmallSpoonPressed(n)).InOrder(
            [Did.Scale(blob, new(0.4f, 0.4f, 1f), 0.1f)],
            [Did.Scale(blob, new(0.6f, 0.6f, 1f), 0.1f)],
            [Did.Scale(blob, new(0.8f, 0.8f, 1f), 0.1f)],
            [Did.Scale(blob, Vector3.One, 0.1f), Did.Play("Button_Particle")]);
        Assert.Equal(9 * Frame, rows[0], 3);
        Assert.All(rows.Zip(rows.Skip(1), static (a, b) => b - a), gap => Assert.Equal(20 * Frame, gap, 3));

        var done = Timeline.After(Stirred(n))
            .At(0.3, Did.Move("Color_Spoon", 3.91f, -0.145f, 0.3f))
            .At(0.6, Did.Move(Rainbow_Slime_Making.SmallBowl(n), -5.76f, -0.37f, 0.3f));
        if (n < Bowls)
        {
            done.At(0.9, [Did.Move(Rainbow_Slime_Making.SmallBowl(n + 1), 0f, -0.37f, 0.3f), .. Rainbow_Slime_Drag.ColourBottles.Select(Did.Offer)]);
        }
        else
        {
            done.At(0.6, Did.Move("Color_Bar", 0f, -6.73f, 0.3f))
                .At(0.8, Did.Move("Machine", 1.09f, 1.03f, 0.3f))
                .At(1.1, Did.Move("Mix_Bowl1", -2.12f, -1.31f, 0.3f))
                .At(1.4, Did.Offer("Mix_Bowl1"));
        }
    }

    /// <summary>Each coloured bowl goes up over the machine, tips and fills its stripe in its colour; after the last the machine comes forward and its cover goes on.</summary>
    [Theory]
    [MemberData(nameof(SmallBowlNumbers))]
    public void Each_bowl_tipped_into_the_machine_fills_its_stripe(int n)
    {
        var bowl = Rainbow_Slime_Making.SmallBowl(n);
        var stripe = $"Machine/{Rainbow_Slime_Making.Stripe(n)}";
        var pour = Timeline.After(IntoMachine(n))
            .At(0, Did.Move(bowl, 1.03f, 3.72f, 0.3f), Did.Turn(bowl, Rainbow_Slime_Making.SmallBowlTilt, 0.3f))
            .At(0.3, Did.Swap(stripe, Rainbow_Slime_Making.StripeSprite(Colours[n - 1])), Did.Play($"{bowl}/Mix_Particle{n}"),
                Did.Scale($"{bowl}/Colour{n}", new(0f, 0f, 1f), 2f), Did.Scale(stripe, Vector3.One, 2f))
            .At(2.5, Did.Stop($"{bowl}/Mix_Particle{n}"), Did.Play("Button_Particle"))
            .At(2.7, Did.Move(bowl, 5.77f, 3.27f, 0.3f, Ease.Linear), Did.Turn(bowl, 0f, 0.3f));
        if (n < Bowls)
        {
            pour.At(3.3, Did.Move(Rainbow_Slime_Making.SmallBowl(n + 1), -2.12f, -1.31f, 0.3f)).At(3.6, Did.Offer(Rainbow_Slime_Making.SmallBowl(n + 1)));
        }
        else
        {
            pour.At(3.0, Did.Move("Machine", -0.08f, 0.28f, 0.3f), Did.Scale("Machine", Vector3.One, 0.3f))
                .At(3.3, Did.Move("Machine/Cover", 0.04f, 0.83f, 0.3f));
        }
    }

    [Fact]
    public void The_machine_shakes_for_three_seconds_then_its_cover_lifts_and_the_end_panel_comes() =>
        Timeline.After(MachinePressed)
            .At(0.2, Did.Tween("Machine", TweenKind.RotateLocal, new(0f, 0f, 2f), 0.06f, id: "machine_anim", loops: -1))
            .At(3.2, Did.Turn("Machine", 0f, 0.1f), Did.Move("Machine/Cover", 0.04f, 10.39f, 0.3f), Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"))
            .At(5.2, Did.Move("Black_Bg", 0f, 0f, 0.3f));

    /// <summary>
    /// Every sound of the recipe in order until the end button: the whooshes of what slides in, each pick-up and the
    /// miss, the streams and stirring, a win sound after every step, the cover's clunk, the machine's whirr.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times()
    {
        List<Heard> sections =
        [
            new(RecipeStarts, ("Entry_Sound", 0.65), ("Entry_Sound", 0.95)),
            new(GluePressed, ("Down_Sound", 0)),
            new(Missed, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new(In("Glue"), ("Glue_Sound", 0.3), ("Win_Sound*", 2.8), ("Entry_Sound", 3.45), ("Down_Sound", 3.6 + Frame)),
            new(In("Borax"), ("Flour_Sound", 0.3), ("Win_Sound*", 2.8), ("Entry_Sound", 3.45)),
            new(SpoonPressed, ("Down_Sound", 0), ("Spoon_Sound", 0)),
            new(BaseStirred, ("Win_Sound*", 0.3), ("Entry_Sound", 1.55), ("Down_Sound", 1.9 + Frame)),
        ];
        for (var n = 1; n <= Bowls; n++)
        {
            sections.Add(n < Bowls
                ? new(White(n), ("Bowl2_Sound", 0.3), ("Win_Sound*", 2.8), ("Entry_Sound", 3.45), ("Down_Sound", 3.8 + Frame))
                : new(White(n), ("Bowl2_Sound", 0.3), ("Win_Sound*", 2.8), ("Entry_Sound", 3.65), ("Entry_Sound", 3.95), ("Down_Sound", 4.2 + Frame)));
        }
        for (var n = 1; n <= Bowls; n++)
        {
            sections.Add(new(Coloured(n), ("Color_Sound", 0.3), ("Win_Sound*", 2.3), ("Entry_Sound", 3.15)));
            sections.Add(new(SmallSpoonPressed(n), ("Down_Sound", 0), ("Color_Spoon_Sound", 0)));
            sections.Add(n < Bowls
                ? new(Stirred(n), ("Win_Sound*", 0), ("Down_Sound", 0.9 + Frame), ("Entry_Sound", 1.05))
                : new(Stirred(n), ("Win_Sound*", 0), ("Entry_Sound", 0.95), ("Entry_Sound", 1.25), ("Down_Sound", 1.4 + Frame)));
        }
        for (var n = 1; n <= Bowls; n++)
        {
            sections.Add(n < Bowls
                ? new(IntoMachine(n), ("Entry_Sound", 0.15), ("All_Bowl_Sound", 0.3), ("Win_Sound*", 2.5), ("Entry_Sound", 3.45), ("Down_Sound", 3.6 + Frame))
                : new(IntoMachine(n), ("Entry_Sound", 0.15), ("All_Bowl_Sound", 0.3), ("Win_Sound*", 2.5), ("Oven_Close_Sound", 3.3)));
        }
        sections.Add(new(MachinePressed, ("Down_Sound", 0), ("Machine_Sound", 0.2), ("Win_Sound*", 3.2)));
        Timeline.SoundsUntilAre(EndButtonPressed, [], [.. sections]);
    }
}
