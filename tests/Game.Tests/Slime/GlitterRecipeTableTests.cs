using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Tweens;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.GlitterRecipePlay;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>
/// The glitter recipe's fixed values against what its play-through recorded headless: the bowl's hop and the bottle's
/// entry, where each item goes when dropped, the cap's trips, each pour's beats, the four stir rows and the strokes
/// between them, the finish and the end panel, and every sound in order with its time. Times are seconds after the
/// step that set them going.
/// </summary>
public class GlitterRecipeTableTests(PlayRun<GlitterRecipePlay> run) : IClassFixture<PlayRun<GlitterRecipePlay>>
{
    private const double Frame = Finger.FrameSeconds;

    private static readonly string[] Poured = ["Bowl/Liquid1", "Bowl/Startch_in_Bowl", "Bowl/Water_in_Bowl", "Bowl/Foaming_in_Bowl"];

    private PlayTimeline Timeline => run.Timeline;

    [Fact]
    public void The_bowl_hops_in_then_the_bottle_slides_in_and_is_offered_with_its_hint() =>
        Timeline.After(RecipeStarts)
            .At(0.3, Did.Tween("Bowl", TweenKind.JumpLocal, new(0f, 0.44f, 0f), 0.5f, Ease.OutBack))
            .At(0.6, Did.Move("Bottle1", 2.57f, -0.05f, 0.3f, Ease.Linear))
            .At(0.9, Did.Move("Bottle1/Bottle1_Ind", 0f, 0.81f, 0.3f, id: "bottle_ind", loops: -1), Did.Offer("Bottle1"));

    /// <summary>Each drop moves the item over the bowl in 0.3 s and turns it to pour.</summary>
    [Theory]
    [InlineData("Bottle1", 0.87f, 2.28f, 120f)]
    [InlineData("Startch", -1.26f, 2.28f, -76f)]
    [InlineData("Water_Jug", -1.04f, 2.01f, -76f)]
    [InlineData("Foaming", 1.63f, 2.24f, 80f)]
    public void A_dropped_item_goes_over_the_bowl_and_turns_to_pour(string item, float x, float y, float turn) =>
        Timeline.After(In(item)).At(0, Did.Move(item, x, y, 0.3f, Ease.OutQuad), Did.Turn(item, turn, 0.3f));

    [Fact]
    public void The_cap_waits_on_the_table_while_the_bottle_is_held_and_goes_back_on_after_the_miss()
    {
        Timeline.After(BottlePressed).At(0, Did.Move("Cap", 1.84f, -1.06f, 0.3f));
        Timeline.After(Missed).At(0, Did.Move("Bottle1/Cap", 0.01f, 0.988f, 0.3f));
    }

    [Fact]
    public void The_bottle_pours_its_glitter_glue_comes_home_gets_its_cap_and_leaves_then_the_starch_comes() =>
        Timeline.After(In("Bottle1"))
            .At(0.3, Did.Play("Bottle1/Bottle_Particle"), Did.Scale("Bowl/Liquid1", Vector3.One, 2.5f, Ease.Linear), Did.Fade("Bottle1/Glitter", 0f, 2.5f))
            .At(2.8, Did.Stop("Bottle1/Bottle_Particle"))
            .At(3.0, Did.Move("Bottle1", 2.57f, -0.05f, 0.3f), Did.Turn("Bottle1", 0f, 0.3f))
            .At(3.3, Did.Move("Bottle1/Cap", 0.01f, 0.988f, 0.1f))
            .At(3.6, Did.Move("Bottle1", 4.25f, -0.17f, 0.3f, Ease.Linear), Did.Play("Bowl/Button_Particle"))
            .At(3.9, Did.Move("Startch", 2.15f, -0.61f, 0.3f))
            .At(4.2, Did.Move("Startch/Startch_Ind", 0f, 0.78f, 0.3f, id: "startch_ind", loops: -1), Did.Offer("Startch"));

    /// <summary>
    /// The three pours of one shape and their own beats after the stream: when the pourer turns upright (in 0.2 s),
    /// when it leaves and where to, when the praise comes, and what comes in next with its hint.
    /// </summary>
    [Theory]
    [InlineData("Startch", "Startch_Particle", "Startch_in_Bowl", 3.0, 3.0, 3.2, 4.61f, 0.17f, "Water_Jug", -2.36f, -0.74f, 3.5, 3.7, "w_ind", 0.52f)]
    [InlineData("Water_Jug", "Water_Particle", "Water_in_Bowl", 2.8, 3.1, 3.1, -5.87f, -0.31f, "Foaming", 2.39f, -0.08f, 3.4, 3.7, "f_ind", 0.57f)]
    [InlineData("Foaming", "Foaming_Particle", "Foaming_in_Bowl", 2.8, 3.0, 3.0, 4.88f, 0.45f, "Blender", -0.86f, 1.57f, 3.3, 3.6, null, 0f)]
    public void A_pour_runs_its_stream_then_the_pourer_turns_back_leaves_and_the_next_item_comes(
        string item, string particles, string layer, double upright, double praised, double leaves, float exitX, float exitY,
        string next, float nextX, float nextY, double nextAt, double offerAt, string? hint, float hintY)
    {
        var pour = Timeline.After(In(item))
            .At(0.3, Did.Play($"{item}/{particles}"), Did.Scale($"Bowl/{layer}", Vector3.One, 2.5f))
            .At(2.8, Did.Stop($"{item}/{particles}"))
            .At(upright, Did.Turn(item, 0f, 0.2f))
            .At(praised, Did.Play("Bowl/Button_Particle"), Did.Sound("Win_Sound*"))
            .At(leaves, Did.Move(item, exitX, exitY, 0.3f, Ease.Linear))
            .At(nextAt, Did.Move(next, nextX, nextY, 0.3f))
            .At(offerAt, Did.Offer(next));
        if (hint != null)
        {
            pour.At(offerAt, Did.Tween($"{next}/{next}_Ind", TweenKind.MoveLocal, new(0f, hintY, 0f), 0.3f, id: hint, loops: -1));
        }
    }

    /// <summary>The mixer's strokes: at 5 the layers go half way, at 10 the mixture takes over, at 30 and 40 it changes; one stroke a frame.</summary>
    [Fact]
    public void The_four_stir_rows_come_at_5_10_30_and_40_strokes()
    {
        var rows = Timeline.After(MixerPressed).InOrder(
            [.. Blend(0.5f), Did.Fade("Bowl/Mixture", 0.5f, 0.3f)],
            [.. Blend(0f), Did.Fade("Bowl/Mixture", 1f, 0.3f)],
            [Did.Swap("Bowl/Mixture", "Mixing2_Making1")],
            [Did.Swap("Bowl/Mixture", "Mixing3_Making1"), Did.Play("Bowl/Glitter_Twinkle")]);

        // The mixer came in far from x 0, so its first running frame counts one stroke: the fifth comes four frames after the press.
        Assert.Equal(4 * Frame, rows[0], 3);
        var gaps = rows.Zip(rows.Skip(1), static (a, b) => b - a).ToArray();
        Assert.Equal(5 * Frame, gaps[0], 3);
        Assert.Equal(20 * Frame, gaps[1], 3);
        Assert.Equal(10 * Frame, gaps[2], 3);
        Timeline.After(Mixed)
            .At(0, Did.Swap("Blender", Game.Slime.Glitter_Slime_Script.RestingMixer))
            .At(0.5, Did.Move("Blender", -0.86f, 7.01f, 0.3f), Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"))
            .At(2.3, Did.Move("Blue_Bg", 0f, 0f, 0.3f, Ease.OutBack));
    }

    /// <summary>
    /// Every sound of the recipe in order: the arrivals' whoosh, each item's pick-up, the miss, each pour's stream and
    /// its win sound, the cap's click, the mixer's motor, the last whoosh and win; until the end button.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsUntilAre(EndButtonPressed, [],
            new Heard(RecipeStarts, ("Entry_Sound", 0.45), ("Entry_Sound", 0.75)),
            new Heard(BottlePressed, ("Down_Sound", 0)),
            new Heard(Missed, ("Up_Sound", 0), ("Down_Sound", 0.35 + Frame)),
            new Heard(In("Bottle1"), ("Bottle_Sound", 0.3), ("Cap_Sound", 3.3), ("Win_Sound*", 3.6), ("Entry_Sound", 4.05), ("Down_Sound", 4.2 + Frame)),
            new Heard(In("Startch"), ("Startch_Sound", 0.3), ("Win_Sound*", 3.0), ("Entry_Sound", 3.65), ("Down_Sound", 3.7 + Frame)),
            new Heard(In("Water_Jug"), ("Jug_Sound", 0.3), ("Win_Sound*", 3.1), ("Entry_Sound", 3.55), ("Down_Sound", 3.7 + Frame)),
            new Heard(In("Foaming"), ("Foaming_Sound", 0.3), ("Win_Sound*", 3.0), ("Entry_Sound", 3.45)),
            new Heard(MixerPressed, ("Down_Sound", 0), ("Mixer_Sound", 0)),
            new Heard(Mixed, ("Entry_Sound", 0.15), ("Win_Sound*", 0.5)));

    private static Deed[] Blend(float alpha) => [.. Poured.Select(l => Did.Fade(l, alpha, 0.3f))];
}
