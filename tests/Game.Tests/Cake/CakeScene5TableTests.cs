using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeKitPlay;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 5's fixed values against what the chain's play-through recorded headless: the spoon's arrival after
/// the eighth tap, the eight stir rows and the strokes between them, the spoon leaving and the win, a landing sound
/// for every piece, and every other sound in order with its time.
/// </summary>
public class CakeScene5TableTests(PlayRun<CakeScenes5To7Play> run) : IClassFixture<PlayRun<CakeScenes5To7Play>>
{
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";

    private PlayTimeline Timeline => run.Timeline;

    /// <summary>Half a second after the eighth tap the pieces are held; half a second on the spoon slides in, and 0.3 s later it is offered.</summary>
    [Fact]
    public void The_eighth_tap_brings_the_spoon_in_once() =>
        Timeline.After(FallenTap)
            .At(1.0, Did.Play(Sparkle), Did.Move("Spoon", 0.34f, 0.58f, 0.3f), Did.Sound("Win_Sound*"), Did.Sound("Entry_Sound"))
            .At(1.3, Did.Offer("Spoon"), Did.Sound("Fry_Sound"));

    [Fact]
    public void The_spoon_is_offered_once_though_taps_go_past_eight()
    {
        var scene = (Timeline.Step(Scene5Starts).Effect, Timeline.Step(Scene5Next).Effect);
        Assert.Single(Timeline.Offers, o => o.Time > scene.Item1 && o.Time < scene.Item2);
    }

    /// <summary>
    /// Each row shrinks the eight pieces in 0.1 s, fades the melted butter in and moves the bar's marker; two rows
    /// change its picture; the last fills the bar. Strokes come one a frame while the spoon is stirred, so the rows
    /// are twenty frames apart up to a hundred, then ten; the spoon is let go once between sixty and eighty.
    /// </summary>
    [Fact]
    public void The_eight_stir_rows_come_at_their_stroke_counts()
    {
        var rows = Timeline.After(SpoonPressed).InOrder(
            [Bar(0.62f), .. Melt(0.8f), Did.Fade("Mixture", 0.1f, 0.1f)],
            [Bar(1.24f), .. Melt(0.6f), Did.Fade("Mixture", 0.4f, 0.1f)],
            [Bar(1.86f), .. Melt(0.4f), Did.Fade("Mixture", 0.6f, 0.1f)],
            [Bar(2.48f), .. Melt(0.2f), Did.Fade("Mixture", 0.8f, 0.1f)],
            [Bar(3.1f), .. Melt(0f), Did.Fade("Mixture", 1f, 0.5f)],
            [Bar(3.72f), Did.Swap("Pan/Mixture", "butter_mixture2")],
            [Bar(4.34f), Did.Swap("Pan/Mixture", "butter_mixture3")],
            [Bar(4.96f)]);

        var frames = rows.Zip(rows.Skip(1), static (a, b) => (int)Math.Round((b - a) / Frame)).ToArray();
        Assert.Equal(20, frames[0]);
        Assert.Equal(20, frames[1]);
        Assert.Equal([20, 10, 10, 10], frames[3..]);
    }

    [Fact]
    public void Done_stirring_the_spoon_leaves_and_the_win_plays() =>
        Timeline.After(Melted)
            .At(0.3, Did.Move("Spoon", 0.41f, 7.43f, 0.3f))
            .At(0.6, Did.Play("pp1"), Did.Play("pp2"), Did.Play("pp3"), Did.Move("Next_Button", 2.57f, 2.57f, 0.3f), Did.Sound("Win_Sound*"));

    /// <summary>Every piece plops as it lands in the pan, and the pieces that hop plop again; nothing plops before the first tap.</summary>
    [Fact]
    public void Every_piece_lands_with_a_plop()
    {
        var firstTap = Timeline.Step(FirstTap).Effect;
        var plops = Timeline.Sounds.Where(s => s.Clip == "Butter_Plop").ToList();

        Assert.All(plops, p => Assert.True(p.Time > firstTap));
        Assert.InRange(plops.Count(p => p.Time < Timeline.Step(SpoonPressed).Effect), Scene5_Script.Pieces, 3 * Scene5_Script.Pieces);
    }

    /// <summary>The spoon knocks as it drops into the pan when it is offered, and again when it is let go.</summary>
    [Fact]
    public void The_spoon_knocks_each_time_it_lands()
    {
        var landings = Timeline.Sounds.Where(s => s.Clip == "Spoon_Land").Select(s => s.Time).ToList();

        Assert.Single(landings, t => t > Timeline.Step(FallenTap).Effect + 1.3 && t < Timeline.Step(SpoonPressed).Effect);
        Assert.Single(landings, t => t > Timeline.Step(SpoonLetGo).Effect && t < Timeline.Step(SpoonLetGo).Effect + 1.0);
        Assert.Equal(2, landings.Count);
    }

    /// <summary>
    /// Every sound but the landings in order: a pop for each tap, the praise and the whoosh as the spoon comes, the
    /// sizzle from then on, the stirring sound while the spoon is held and the win; the next button's pop.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsUntilAre(Scene6Starts, ["Butter_Plop", "Spoon_Land"],
            new Heard(FirstTap, [("Down_Sound", 0), .. TapOrder.Skip(1).Select((_, i) => ("Down_Sound", 0.3 + Frame + (i * (0.35 + (2 * Frame)))))]),
            new Heard(FallenTap, ("Down_Sound", 0), ("Win_Sound*", 1.0), ("Entry_Sound", 1.0), ("Fry_Sound", 1.3), ("Down_Sound", 1.3 + Frame)),
            new Heard(SpoonPressed, ("Mixture_Sound", 0)),
            new Heard(SpoonLetGo, ("Mixture_Sound", 1.0 + Frame)),
            new Heard(Melted, ("Win_Sound*", 0.6)),
            new Heard(Scene5Next, ("Down_Sound", 0)));

    private static Deed Bar(float x) => Did.MoveX("Stir_Bar/Bar_Marker", x, 0.1f, Ease.OutQuad);

    private static Deed[] Melt(float scale) =>
        [.. Enumerable.Range(1, Scene5_Script.Pieces).Select(k => Did.Scale(Scene5_Script.Piece(k), new Vector3(scale, scale, 1f), 0.1f))];
}
