/*
 * Checks one recorded headless play-through of cake scene 1 against written-out tables of
 * movements, picture swaps and sounds. Xunit gives the tests of this class the same PlayRun
 * fixture, so they only read its timeline. A test picks a step with After, using step names such
 * as MixerPressed from the static import, and chains At calls whose deeds come from Did or from
 * the helpers Zoom, Bar and Blend. The last test lists many of the same moments as sounds, so a
 * change of timing in the scene often has to be entered in two places.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeScene1Play;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 1's fixed values against what its play-through recorded headless: where each item goes when
/// dropped, what each pour fills and empties and how long it takes, the nine stir rows, the bake's timing and
/// every sound in order with its time. Times are seconds after the step that set them going.
/// </summary>
public class CakeScene1TableTests(PlayRun<CakeScene1Play> run) : IClassFixture<PlayRun<CakeScene1Play>>
{
    /// <summary>
    /// One frame of the play-through's finger. An item offered at 4.5 s is heard being picked up at
    /// 4.5 + Frame, and ten stir strokes span 10 * Frame.
    /// </summary>
    private const double Frame = Finger.FrameSeconds;
    /// <summary>
    /// Marks a step as done, but need not coincide with the win sound: after the flour the win
    /// sound is due at 3.3 s and this at 3.7 s, while after the milk both are due at 3.7 s.
    /// </summary>
    private const string Sparkle = "2D_PickItem_05";

    /// <summary>
    /// These fade out in stir rows one to three (0.6, 0.3, 0) while Mixture1 fades in (0.3, 0.6,
    /// 1).
    /// </summary>
    private static readonly string[] Toppings = ["Sugar_in_Bowl", "Egg1_in_Bowl", "Egg2_in_Bowl", "Butter_in_Bowl", "Flavour_in_Bowl"];
    /// <summary>
    /// These fade out in rows five to seven while Mixture2 fades in. Mixture1 belongs here because
    /// it is by then a finished layer: fully opaque in row three, given its new picture in row
    /// four.
    /// </summary>
    private static readonly string[] Base = ["Flour_in_Bowl", "Milk_in_Bowl", "Mixture1"];

    private PlayTimeline Timeline => run.Timeline;

    /// <summary>Each drop tweens the item to where it works in 0.3 s, turned for those that pour.</summary>
    [Theory]
    [InlineData("Flour", 1.71f, 1.61f, 80f)]
    [InlineData("Sugar_Spoon", 1.44f, 2.37f, null)]
    [InlineData("Egg1", 0.37f, 1.04f, null)]
    [InlineData("Egg2", 0.37f, 1.04f, null)]
    [InlineData("Milk", -1.5f, 1.07f, -50f)]
    [InlineData("Butter_Plate", 1.78f, 0.61f, 50f)]
    [InlineData("Flavour_Bowl", -1.01f, 1.37f, -70f)]
    [InlineData("Bowl", 1.69f, 1.62f, 70f)]
    [InlineData("Big_Plate", -0.36f, -0.79f, null)]
    public void A_dropped_item_goes_where_it_works(string item, float x, float y, float? turn)
    {
        var drop = Timeline.After(In(item)).At(0, Did.Move(item, x, y, 0.3f, Ease.OutQuad));
        // A null turn leaves only the move expected; a number, such as the flour's 80, adds a turn
        // over the same 0.3 s.
        if (turn is { } z)
        {
            drop.At(0, Did.Turn(item, z, 0.3f));
        }
    }

    /// <summary>
    /// The pours share one shape: the drop tween ends at 0.3 s, the stream runs 3 s until 3.3, the
    /// vessel is straightened or taken back at 3.5, and then the next item arrives. The times
    /// cannot be had by adding up tween lengths, since some steps start later than the tween before
    /// them ends.
    /// </summary>
    [Fact]
    public void The_pours_fill_and_empty_their_layers_then_the_next_item_comes_in()
    {
        // While pouring, the bag slides from x 1.71, where the drop left it, towards 1.02 at an
        // unchanged height. The tail here has no gaps: 3.5 + 0.2 = 3.7, 3.7 + 0.5 = 4.2, 4.2 + 0.3
        // = 4.5, when the spoon is offered.
        Timeline.After(In("Flour"))
            .At(0.3, Zoom(1.5f), Did.Scale("Flour_in_Bowl", new(0.95f, 0.95f, 1f), 3f, Ease.Linear), Did.ScaleX("Flour_in_Bag", 0f, 3f, Ease.Linear),
                Did.Tween("Flour", Platform.Tweens.TweenKind.MoveLocal, new(1.02f, 1.61f, 0f), 0.5f, Ease.Linear, id: "fl_move", loops: -1),
                Did.Play("Flour_Particle"), Did.Play("2D_Smoke_01"))
            .At(3.3, Zoom(1f), Did.Stop("Flour_Particle"), Did.Stop("2D_Smoke_01"))
            .At(3.5, Did.Turn("Flour", 0f, 0.2f))
            .At(3.7, Did.Move("Flour", 6.68f, 1.61f, 0.5f, Ease.Linear), Did.Play(Sparkle))
            .At(4.2, Did.Move("Sugar", -2.27f, -1.62f, 0.3f, Ease.OutBack))
            .At(4.5, Did.Offer("Sugar_Spoon"));

        Timeline.After(In("Sugar_Spoon"))
            .At(0.3, Zoom(1.5f), Did.Scale("Sugar_in_Bowl", Vector3.One, 3f, Ease.Linear),
                Did.Tween("Sugar_Spoon", Platform.Tweens.TweenKind.MoveLocal, new(2.09f, 2.37f, 0f), 0.5f, Ease.Linear, id: "su_id", loops: -1),
                Did.Play("Sugar_Particle"))
            .At(3.3, Zoom(1f), Did.Stop("Sugar_Particle"))
            .At(3.5, Did.Move("Sugar_Spoon", -0.26f, 0.79f, 0.3f))
            .At(3.8, Did.Move("Sugar", -5.25f, -1.62f, 0.3f, Ease.OutQuad), Did.Play(Sparkle))
            .At(4.1, Did.Move("Egg1", -2.31f, -1.92f, 0.3f))
            .At(4.4, Did.Offer("Egg1"));

        Timeline.After(In("Milk"))
            .At(0.3, Zoom(1.5f), Did.Scale("Milk_in_Bowl", Vector3.One, 3f, Ease.OutQuad), Did.Scale("Milk_in_Cup", Vector3.Zero, 3f, Ease.OutQuad), Did.Play("Milk_Particle"))
            .At(3.3, Zoom(1f), Did.Stop("Milk_Particle"))
            .At(3.5, Did.Turn("Milk", 0f, 0.2f))
            .At(3.7, Did.Move("Milk", -5.82f, -1.84f, 0.3f, Ease.Linear), Did.Play(Sparkle))
            .At(4.0, Did.Move("Butter_Plate", 2.16f, -2.18f, 0.3f))
            .At(4.3, Did.Offer("Butter_Plate"));

        // Here the tail has gaps: the turn is over at 3.6 but the bowl leaves at 3.7, and its move
        // is over at 4.0 but the mixer comes at 4.2.
        Timeline.After(In("Flavour_Bowl"))
            .At(0.3, Zoom(1.5f), Did.Scale("flavour", Vector3.Zero, 3f), Did.Scale("Flavour_in_Bowl", Vector3.One, 3f), Did.Play("Flavour_Particle"))
            .At(3.3, Zoom(1f), Did.Stop("Flavour_Particle"))
            .At(3.5, Did.Turn("Flavour_Bowl", 0f, 0.1f))
            .At(3.7, Did.Move("Flavour_Bowl", 5.65f, -1.8f, 0.3f, Ease.Linear), Did.Play(Sparkle))
            .At(4.2, Did.Move("Mixer", 0.73f, -0.16f, 0.3f))
            .At(4.5, Did.Offer("Mixer"));

        // This pour ends in a hint instead of an offer: the oven's move is over at 4.8, just when
        // the hand starts rocking, and the step that follows is a press on the door, not a drag.
        Timeline.After(In("Bowl"))
            .At(0.3, Zoom(1.5f), Did.Scale("Mixture2", Vector3.Zero, 3f), Did.Scale("Mixture_in_Plate", Vector3.One, 3f), Did.Play("Bowl_Particle"))
            .At(3.3, Zoom(1f), Did.Stop("Bowl_Particle"))
            .At(3.5, Did.Turn("Bowl", 0f, 0.1f))
            .At(3.7, Did.Move("Bowl", 5.97f, -0.23f, 0.3f), Did.Play(Sparkle))
            .At(4.2, Did.Move("Big_Plate", 0f, 2.27f, 0.3f, Ease.Linear))
            .At(4.5, Did.Move("Oven", 0f, 0f, 0.3f))
            .At(4.8, Did.Tween("Hand_Indication1", Platform.Tweens.TweenKind.RotateLocal, new(36.15f, 0f, 80.582f), 0.3f, id: "h_ind1", loops: -1));
    }

    /// <summary>Each egg is knocked twice on the rim, opens where it is poured from, and drops into the bowl; the butter slides in and melts.</summary>
    [Theory]
    [InlineData("Egg1", -0.62f, -0.05f, "Egg2", -2.31f, -1.92f)]
    [InlineData("Egg2", 0.59f, 0.12f, "Milk", -2.29f, -1.8f)]
    public void An_egg_cracks_on_the_rim_and_the_next_item_comes_in(string egg, float openX, float openY, string next, float nextX, float nextY) =>
        Timeline.After(In(egg))
            .At(0.3, Zoom(1.5f), Did.Move(egg, -1.28f, -0.38f, 0.3f))
            .At(0.6, Did.Move(egg, -1.28f, 0.03f, 0.2f))
            .At(0.8, Did.Move(egg, -1.28f, -0.38f, 0.2f))
            .At(1.0, Did.Move(egg, -1.28f, 0.03f, 0.2f))
            .At(1.2, Did.Move(egg, -1.28f, -0.38f, 0.2f), Did.Swap(egg, "egg_1"))
            .At(1.4, Did.Move(egg, openX, openY, 0.3f))
            .At(1.7, Did.Swap(egg, "egg_2"))
            .At(1.9, Zoom(1f), Did.Play(Sparkle), Did.Move(egg, -5.7f, -1.77f, 0.1f))
            .At(2.2, Did.Move(next, nextX, nextY, 0.3f))
            .At(2.5, Did.Offer(next));

    /// <summary>
    /// Nothing streams here, so the butter itself moves as soon as the plate has landed at 0.3 s.
    /// That move is over at 0.6, and the plate turns level 0.2 s later, at 0.8.
    /// </summary>
    [Fact]
    public void The_butter_slides_off_its_plate_into_the_bowl() =>
        Timeline.After(In("Butter_Plate"))
            .At(0.3, Zoom(1.5f), Did.Move("Butter", -2.23f, -0.03f, 0.3f))
            .At(0.8, Zoom(1f), Did.Turn("Butter_Plate", 0f, 0.2f))
            .At(1.0, Did.Move("Butter_Plate", 5.91f, -2.22f, 0.3f, Ease.Linear), Did.Play(Sparkle))
            .At(1.3, Did.Move("Flavour_Bowl", -2.2f, -1.79f, 0.3f))
            .At(1.6, Did.Offer("Flavour_Bowl"));

    /// <summary>Every tenth stroke fades the layers and moves the bar's marker; the ninetieth fills the bar and sends the mixer away.</summary>
    [Fact]
    public void The_nine_stir_rows_come_every_tenth_stroke()
    {
        // InOrder yields a time for each row, which the gap check below compares pairwise: nine
        // rows give eight gaps. The marker advances 0.55 a row, so row two is at 1.1 and row nine
        // at 4.95. Rows four and eight only swap a picture besides, and row nine moves the marker
        // alone.
        var rows = Timeline.After(MixerPressed).InOrder(
            [Bar(0.55f), .. Blend(Toppings, 0.6f, 0.5f), Did.Fade("Mixture1", 0.3f, 0.5f)],
            [Bar(1.1f), .. Blend(Toppings, 0.3f, 0.5f), Did.Fade("Mixture1", 0.6f, 0.5f)],
            [Bar(1.65f), .. Blend(Toppings, 0f, 0.5f), Did.Fade("Mixture1", 1f, 0.5f)],
            [Bar(2.2f), Did.Swap("Mixture1", "mixture3")],
            [Bar(2.75f), .. Blend(Base, 0.6f, 0.3f), Did.Fade("Mixture2", 0.3f, 0.3f)],
            [Bar(3.3f), .. Blend(Base, 0.3f, 0.3f), Did.Fade("Mixture2", 0.6f, 0.3f)],
            [Bar(3.85f), .. Blend(Base, 0f, 0.3f), Did.Fade("Mixture2", 1f, 0.3f)],
            [Bar(4.4f), Did.Swap("Mixture2", "mixture4")],
            [Bar(4.95f)]);

        // The stir strokes once a frame, so ten strokes are ten frames apart.
        Assert.All(rows.Zip(rows.Skip(1), static (a, b) => b - a), gap => Assert.Equal(10 * Frame, gap, 3));
        // Times now count from the end of the stirring. The marker goes back to 0 so that the bake
        // can send it across the bar again. The plate arrives at 1.6 and the bowl is offered 0.2 s
        // after that.
        Timeline.After(Stirred)
            .At(0.5, Bar(0f), Did.Move("Mixer", 0.74f, 7.41f, 0.3f), Did.Play(Sparkle))
            .At(1.0, Did.Move("Bowl", 1.17f, 1.99f, 0.3f))
            .At(1.3, Did.Move("Big_Plate", 0f, -1.22f, 0.3f))
            .At(1.8, Did.Offer("Bowl"));
    }

    /// <summary>The door shuts 0.3 s after the tap; four seconds of baking, the door glowing brighter at 0.5, 2 and 3.5 s.</summary>
    [Fact]
    public void The_bake_shows_the_door_pictures_at_their_times_while_the_marker_crosses_the_bar()
    {
        // From restarts the clock at the closing sound, 0.3 s after the press, so the times below
        // are baking times. The win at 4.0 there is the 4.3 in the sound list.
        var shut = Timeline.After(DoorShut)
            .At(0.3, Did.Sound("Oven_Close_Sound"), Did.MoveX("Bar_Marker", 4.95f, 4f, Ease.Linear), Did.Sound("Oven_Sound"))
            .From(Did.Sound("Oven_Close_Sound"));
        // The marker needs 4 s from this same moment, so the win at 4.0 falls as it reaches the
        // end of the bar.
        shut.At(0.5, Did.Swap("Oven_Door_Close", "oven_door1"))
            .At(2.0, Did.Swap("Oven_Door_Close", "oven_door2"))
            .At(3.5, Did.Swap("Oven_Door_Close", "oven_door3"))
            .At(4.0, Did.Play(Sparkle), Did.Sound("Win_Sound*"));
        Timeline.After(CakeOut)
            .At(0.3, Did.Swap("Mixture_in_Plate", "cake_baked"), Did.Move("Big_Plate", -0.29f, -1.38f, 0.3f), Did.Scale("Big_Plate", Vector3.One, 0.3f))
            .At(0.8, Did.Play("pp1"), Did.Play("pp2"), Did.Play("pp3"), Did.Move("Next_Button", 2.57f, 2.57f, 0.3f));
    }

    /// <summary>
    /// Every sound of the scene in order: the arrivals' whoosh, each item's pick-up and drop, each pour's stream,
    /// a win sound after every step, the oven; and nothing at all from the door pressed too early.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsAre(
            new Heard(CakeStarts, ("Entry_Sound", 0.5), ("Entry_Sound", 1.6), ("Add_Ingredients", 1.9)),
            new Heard(FlourPressed, ("Down_Sound", 0)),
            new Heard(Miss, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new Heard(In("Flour"), ("Flour_Sound", 0.3), ("Win_Sound*", 3.3), ("Entry_Sound", 4.2), ("Down_Sound", 4.5 + Frame)),
            new Heard(In("Sugar_Spoon"), ("Add", 0), ("Sugar_Sound", 0.3), ("Win_Sound*", 3.3), ("Entry_Sound", 4.1), ("Down_Sound", 4.4 + Frame)),
            new Heard(In("Egg1"), ("Add", 0), ("Egg_Sound", 1.0), ("Win_Sound*", 1.9), ("Entry_Sound", 2.2), ("Down_Sound", 2.5 + Frame)),
            new Heard(In("Egg2"), ("Add", 0), ("Egg_Sound", 1.0), ("Win_Sound*", 1.9), ("Entry_Sound", 2.2), ("Down_Sound", 2.5 + Frame)),
            new Heard(In("Milk"), ("Add", 0), ("Milk_Sound", 0.3), ("Win_Sound*", 3.7), ("Entry_Sound", 4.0), ("Down_Sound", 4.3 + Frame)),
            new Heard(In("Butter_Plate"), ("Add", 0), ("Win_Sound*", 1.0), ("Entry_Sound", 1.3), ("Down_Sound", 1.6 + Frame)),
            new Heard(In("Flavour_Bowl"), ("Add", 0), ("Flour_Sound", 0.3), ("Win_Sound*", 3.7), ("Entry_Sound", 4.2), ("Mix_Ing", 4.5)),
            new Heard(MixerPressed, ("Down_Sound", 0), ("Mixer_Sound", 0)),
            new Heard(Stirred, ("Entry_Sound", 1.3), ("Down_Sound", 1.8 + Frame)),
            new Heard(In("Bowl"), ("Add", 0), ("Pouring", 0.3), ("Win_Sound*", 3.7), ("Entry_Sound", 4.5)),
            new Heard(DoorOpened, ("Down_Sound", 0), ("Oven_Open_Sound", 0.3), ("Drag_Cake", 0.5), ("Down_Sound", 0.5 + Frame)),
            new Heard(In("Big_Plate")),
            new Heard(DoorShut, ("Down_Sound", 0), ("Oven_Close_Sound", 0.3), ("Oven_Sound", 0.3), ("Win_Sound*", 4.3)),
            new Heard(CakeOut, ("Down_Sound", 0), ("Oven_Open_Sound", 0.3), ("Win_Sound*", 0.8)),
            new Heard(Next, ("Down_Sound", 0)));

    /// <summary>
    /// The background is enlarged to 1.5 while an ingredient goes in and returned to 1 afterwards;
    /// depth stays 1, so only width and height change.
    /// </summary>
    private static Deed Zoom(float scale) => Did.Scale("Bg", new(scale, scale, 1f), 0.3f);

    /// <summary>
    /// Fits the stirring and the reset after it, both 0.1 s long. The bake writes its own MoveX
    /// because there the marker runs evenly for 4 s.
    /// </summary>
    private static Deed Bar(float x) => Did.MoveX("Bar/Bar_Marker", x, 0.1f, Ease.OutQuad);

    /// <summary>
    /// Gives one fade per layer, to be spread into a row: with the five toppings, a row holds the
    /// marker's move, five fades out and one fade in, seven deeds in all.
    /// </summary>
    private static Deed[] Blend(string[] layers, float alpha, float duration) => [.. layers.Select(l => Did.Fade(l, alpha, duration))];
}
