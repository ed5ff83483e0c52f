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
/// Cake scene 6's fixed values against what the chain's play-through (in pink) recorded headless: where each item
/// goes when dropped, the three pours, each colour tap, the seven stir rows and the strokes between them, and every
/// sound in order with its time.
/// </summary>
public class CakeScene6TableTests(PlayRun<CakeScenes5To7Play> run) : IClassFixture<PlayRun<CakeScenes5To7Play>>
{
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";
    private const string Colour = "Pink";

    private static readonly string Bottle = KitColours.Bottle(Colour);
    private static readonly string FirstBottle = KitColours.Bottle(ChangedFrom(Colour));
    private static readonly string[] Layers = ["Butter_in_Bowl", "Borax_in_Bowl", "Color_in_Bowl"];

    private PlayTimeline Timeline => run.Timeline;

    [Fact]
    public void The_bowl_and_the_plate_come_in_and_the_plate_is_offered() =>
        Timeline.After(Scene6Starts)
            .At(0.5, Did.Move("Bowl", 0f, 0.49f, 0.3f))
            .At(0.8, Did.Move("Plate", -1.44f, 1.58f, 0.3f))
            .At(1.1, Did.Offer("Plate"));

    /// <summary>Each drop moves the item over the bowl in 0.3 s and tilts it to pour.</summary>
    [Theory]
    [InlineData(PlateIn, "Plate", -1.96f, 0.66f, -40f)]
    [InlineData(BoraxIn, "Borax", 1.61f, 1.85f, 70f)]
    [InlineData(BottleIn, "Pink_Bottle", 1.69f, 1.98f, 120f)]
    public void A_dropped_item_goes_over_the_bowl_and_tilts(string step, string item, float x, float y, float turn) =>
        Timeline.After(step).At(0, Did.Move(item, x, y, 0.3f, Ease.OutQuad), Did.Turn(item, turn, 0.3f));

    [Fact]
    public void The_butter_and_the_borax_pour_then_the_colours_come()
    {
        Timeline.After(PlateIn)
            .At(0.3, Did.Play("Plate_Particle"), Did.Scale("Plate_Mixture", Vector3.Zero, 3f), Did.Scale("Butter_in_Bowl", Vector3.One, 3f))
            .At(3.3, Did.Stop("Plate_Particle"), Did.Play(Sparkle))
            .At(3.5, Did.Turn("Plate", 0f, 0.1f))
            .At(3.7, Did.Move("Plate", -6.18f, -0.16f, 0.3f))
            .At(4.0, Did.Move("Borax", 2.17f, -0.42f, 0.3f))
            .At(4.3, Did.Offer("Borax"));
        Timeline.After(BoraxIn)
            .At(0.3, Did.Play("Borax_Particle"), Did.Scale("Borax_in_Bowl", Vector3.One, 3f))
            .At(3.3, Did.Stop("Borax_Particle"), Did.Play(Sparkle))
            .At(3.5, Did.Turn("Borax", 0f, 0.1f))
            .At(3.7, Did.Move("Borax", 5.36f, 0.08f, 0.3f))
            .At(4.0, Did.Move("Bar", 0f, -4.11f, 0.3f));
    }

    [Fact]
    public void The_borax_box_opens_as_it_is_picked_up() =>
        Timeline.After(BoraxPressed).At(0, Did.Swap("Borax", "borax_open"));

    /// <summary>Each tap sends the other four bottles out of reach in 0.2 s and brings its own in 0.3 s; a bottle is offered only once.</summary>
    [Fact]
    public void Each_colour_tap_sends_the_others_away_and_brings_its_bottle()
    {
        foreach (var (step, bottle) in new[] { (FirstColour, FirstBottle), (SameColourAgain, FirstBottle), (ColourChosen, Bottle) })
        {
            Timeline.After(step)
                .At(0, [.. KitColours.All.Select(KitColours.Bottle).Where(b => b != bottle).Select(b => Did.Move(b, 4.55f, -0.35f, 0.2f))])
                .At(0.2, Did.Move(bottle, 2.49f, -0.35f, 0.3f));
        }
        Timeline.After(FirstColour).At(0.5, Did.Offer(FirstBottle));
        Timeline.After(ColourChosen).At(0.5, Did.Offer(Bottle));
        Assert.Single(Timeline.Offers, o => o.Object.EndsWith(FirstBottle, StringComparison.Ordinal));
    }

    [Fact]
    public void The_colour_pours_then_the_spoon_comes() =>
        Timeline.After(BottleIn)
            .At(0, Did.Swap("Color_in_Bowl", "Pink1/Pink_Bowl"), Did.Fade("Green", 0.45f, 0.2f))
            .At(0.3, Did.Play(Bottle + "/Pink_Stream"), Did.Scale("Color_in_Bowl", Vector3.One, 3f))
            .At(3.3, Did.Stop(Bottle + "/Pink_Stream"), Did.Play(Sparkle))
            .At(3.5, Did.Turn(Bottle, 0f, 0.1f))
            .At(3.7, Did.Move(Bottle, 4.55f, -0.35f, 0.3f), Did.Move("Bar", 0f, -6.79f, 0.3f))
            .At(4.0, Did.Move("Spoon", 0.39f, 1.44f, 0.3f))
            .At(4.3, Did.Swap("Mixture_in_Bowl", "Pink1/Pink_Mix1"), Did.Offer("Spoon"));

    /// <summary>
    /// The spoon's arrival counted stroke 1; then a stroke a frame. Each row shrinks the three layers in 0.1 s, fades
    /// the mixture in and moves the marker; the smooth picture comes at 110 and the full bar at 120.
    /// </summary>
    [Fact]
    public void The_seven_stir_rows_come_at_their_stroke_counts()
    {
        var rows = Timeline.After(Scene6SpoonPressed).InOrder(
            [Bar(0.71f), .. Shrink(0.8f), Did.Fade("Mixture_in_Bowl", 0.1f, 0.1f)],
            [Bar(1.42f), .. Shrink(0.6f), Did.Fade("Mixture_in_Bowl", 0.4f, 0.1f)],
            [Bar(2.13f), .. Shrink(0.4f), Did.Fade("Mixture_in_Bowl", 0.6f, 0.1f)],
            [Bar(2.84f), .. Shrink(0.2f), Did.Fade("Mixture_in_Bowl", 0.8f, 0.1f)],
            [Bar(3.55f), .. Shrink(0f), Did.Fade("Mixture_in_Bowl", 1f, 0.5f)],
            [Bar(4.26f), Did.Swap("Mixture_in_Bowl", "Pink1/Pink_Mix2")],
            [Bar(4.97f), Did.Swap("Spoon", "spoon")]);

        Assert.Equal([20, 20, 20, 20, 10, 10], rows.Zip(rows.Skip(1), static (a, b) => (int)Math.Round((b - a) / Frame)));
        Timeline.After(Mixed)
            .At(0.3, Did.Move("Spoon", 0.39f, 7.83f, 0.3f))
            .At(0.6, Did.Play("pp1"), Did.Play("pp2"), Did.Play("pp3"), Did.Move("Next_Button", 2.57f, 2.57f, 0.3f));
    }

    [Fact]
    public void Held_the_spoon_shows_its_stirring_picture_and_let_go_its_resting_one()
    {
        Timeline.After(Scene6SpoonPressed).At(0, Did.Swap("Spoon", "spoon2"));
        Timeline.After(Scene6SpoonLetGo).At(0, Did.Swap("Spoon", "spoon"));
    }

    /// <summary>
    /// Every sound in order: the arrivals' whoosh, each drop's plop, the butter's trickle and the borax's and colour's
    /// hiss, praise after each pour, the colour bar's chime, a pop and a whoosh for each colour tap, the stirring
    /// sound instead of a pop for the spoon, the miss's boing, and the win.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsUntilAre(Scene7Starts, [],
            new Heard(Scene6Starts, ("Entry_Sound", 0.5), ("Entry_Sound", 0.8), ("Down_Sound", 1.1 + Frame)),
            new Heard(PlateIn, ("Add", 0), ("Plate_Sound", 0.3), ("Win_Sound*", 3.3), ("Entry_Sound", 4.0)),
            new Heard(BoraxPressed, ("Down_Sound", 0)),
            new Heard(BoraxMissed, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new Heard(BoraxIn, ("Add", 0), ("Flour_Sound", 0.3), ("Win_Sound*", 3.3), ("Choose_Sound", 4.0)),
            new Heard(FirstColour, ("Down_Sound", 0), ("Entry_Sound", 0.2)),
            new Heard(SameColourAgain, ("Down_Sound", 0), ("Entry_Sound", 0.2)),
            new Heard(ColourChosen, ("Down_Sound", 0), ("Entry_Sound", 0.2), ("Down_Sound", 0.6 + Frame)),
            new Heard(BottleIn, ("Add", 0), ("Flour_Sound", 0.3), ("Win_Sound*", 3.3), ("Entry_Sound", 4.0)),
            new Heard(Scene6SpoonPressed, ("Mixture_Sound", 0)),
            new Heard(Scene6SpoonLetGo, ("Mixture_Sound", Frame)),
            new Heard(Mixed, ("Win_Sound*", 0.6)),
            new Heard(Scene6Next, ("Down_Sound", 0)));

    private static Deed Bar(float x) => Did.MoveX("Stir_Bar/Bar_Marker", x, 0.1f, Ease.OutQuad);

    private static Deed[] Shrink(float scale) => [.. Layers.Select(l => Did.Scale(l, new Vector3(scale, scale, 1f), 0.1f))];
}
