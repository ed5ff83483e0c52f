/*
 * Compares one recorded play-through with tables of expected deeds and sounds. xUnit builds the
 * PlayRun fixture once for the class, so the tests share a single recording, and none of them
 * drives the game itself. Timeline.After picks the event that a table counts from, and At gives
 * the offset in seconds from that event at which the listed deeds are due. Deeds and sounds are
 * checked apart, so a change to a step's timing can break both a deed table and the sound table at
 * the end.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeKitPlay;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 7's fixed values against what the chain's play-through (in pink) recorded headless: the two pours, the
/// oven's steps and the bake's timing, the main bowl's two trips, both stirs' rows and the strokes between them, and
/// every sound in order with its time.
/// </summary>
public class CakeScene7TableTests(PlayRun<CakeScenes5To7Play> run) : IClassFixture<PlayRun<CakeScenes5To7Play>>
{
    /// <summary>
    /// Serves two ways: it is added to an offset where a sound comes one frame after a step, and it
    /// divides the gaps between stir rows to turn seconds into frame counts.
    /// </summary>
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";
    /// <summary>
    /// The same marker serves the bake and both stirs, so the tables expect it back at x 0 after
    /// each use: 0.2 s after BowlOut and 0.5 s after BowlStirred and KitStirred.
    /// </summary>
    private const string Marker = "Stir_Bar/Bar_Marker";
    /// <summary>
    /// Rotation that both hand hints tween towards. Its z of 72.77 is also the angle to which the
    /// first hand is turned back once the door is opened.
    /// </summary>
    private static readonly Vector3 HandPress = new(-40f, 0f, 72.77f);

    private PlayTimeline Timeline => run.Timeline;

    /// <summary>
    /// The steps run as a chain: each move lasts 0.3 s and the next begins as it ends, so the bowl
    /// is offered at 0.9 s, when its own move from 0.6 s is over.
    /// </summary>
    [Fact]
    public void The_scene_starts_in_the_chosen_colour_and_offers_the_bowl() =>
        Timeline.After(Scene7Starts)
            .At(0, Did.Swap("Mixture_in_Bowl", "Pink1/Pink_Mix2"), Did.Swap("Color_in_Bowl", "Pink1/Pink_in_Bowl1"))
            .At(0.3, Did.Move("Main_Bowl", 0f, -0.94f, 0.3f))
            .At(0.6, Did.Move("Bowl", -1.47f, 1.36f, 0.3f))
            .At(0.9, Did.Offer("Bowl"));

    /// <summary>
    /// Slide and tilt start together and both take 0.3 s, which is why the pour's table has its
    /// first deeds at 0.3 s after the same event.
    /// </summary>
    [Fact]
    public void Each_drop_puts_its_bowl_where_it_works() =>
        Timeline.After(BowlIn).At(0, Did.Move("Bowl", 0.03f, 1.01f, 0.3f), Did.Turn("Bowl", 70f, 0.3f));

    [Fact]
    public void The_main_bowl_goes_into_the_oven_then_over_the_kit()
    {
        // The bowl shrinks to 0.8 for the oven; the table after BowlOut expects the scale back at
        // one.
        Timeline.After(MainBowlInOven).At(0, Did.Move("Main_Bowl", -0.4f, -1.15f, 0.3f), Did.Scale("Main_Bowl", new(0.8f, 0.8f, 1f), 0.3f));
        // The tilt over the kit is undone later, 3.5 s after this same event, before the bowl
        // slides away.
        Timeline.After(MainBowlOverKit).At(0, Did.Move("Main_Bowl", -0.08f, 0.27f, 0.3f), Did.Turn("Main_Bowl", -50f, 0.3f));
    }

    /// <summary>
    /// The colour grows to full size while the mixture shrinks to nothing, both in 3 s from 0.3 s,
    /// so the particles stop at 3.3 s, exactly when the scaling ends. The bowl then has to leave
    /// before the main bowl and the oven move in, each 0.3 s after the last.
    /// </summary>
    [Fact]
    public void The_mixture_pours_into_the_main_bowl_and_the_oven_comes() =>
        Timeline.After(BowlIn)
            .At(0.3, Did.Play("Bowl_Particle"), Did.Scale("Color_in_Bowl", Vector3.One, 3f), Did.Scale("Mixture_in_Bowl", Vector3.Zero, 3f))
            .At(3.3, Did.Stop("Bowl_Particle"), Did.Play(Sparkle))
            .At(3.5, Did.Move("Bowl", -5.72f, 1.01f, 0.3f))
            .At(3.8, Did.Move("Main_Bowl", 1.52f, 2.03f, 0.3f))
            .At(4.1, Did.Move("Oven", 0.01f, -0.39f, 0.3f))
            .At(4.4, Did.Tween("Hand_Indication1", Platform.Tweens.TweenKind.RotateLocal, HandPress, 0.3f, id: "h_id1", loops: -1));

    [Fact]
    public void The_doors_open_and_shut_with_their_hands()
    {
        // The hand's turn starts at 0.2 s and takes 0.1 s, so it is finished at 0.3 s, when the
        // main bowl is offered.
        Timeline.After(DoorOpened).At(0.2, Did.Turn("Hand_Indication1", 72.77f, 0.1f)).At(0.3, Did.Offer("Main_Bowl"));
        Timeline.After(MainBowlInOven).At(0.3, Did.Tween("Hand_Indication2", Platform.Tweens.TweenKind.RotateLocal, HandPress, 0.3f, id: "h_id2", loops: -1));
        Timeline.After(DoorShut).At(0.3, Did.Swap("Oven_Door_Close", "cake7/oven_door0"));
    }

    /// <summary>
    /// The knob turns in 1 s after 0.4 s; 1.2 s later the bar's marker runs to 4.95 in 4 s while the knob turns back in
    /// 3 s, and the door shows the bake at 0.5, 2 and 3.5 s; praise at 4 s.
    /// </summary>
    [Fact]
    public void The_bake_shows_the_door_pictures_at_their_times_while_the_marker_crosses_the_bar()
    {
        // From moves the zero point to the marker's start, 1.6 s after KnobTurned. The times
        // checked on bake count from there, so the praise at 4.0 s is the win sound that the sound
        // table lists at 1.6 + 4.0 = 5.6 s.
        var bake = Timeline.After(KnobTurned)
            .At(0.4, Did.Tween("Oven_Button", Platform.Tweens.TweenKind.RotateLocal, new(0f, 0f, -177.85f), 1f))
            .At(1.6, Did.MoveX(Marker, 4.95f, 4f, Ease.Linear), Did.Tween("Oven_Button", Platform.Tweens.TweenKind.RotateLocal, Vector3.Zero, 3f, Ease.Linear))
            .From(Did.MoveX(Marker, 4.95f, 4f, Ease.Linear));
        bake.At(0.5, Did.Swap("Oven_Door_Close", "cake7/oven_door1"))
            .At(2.0, Did.Swap("Oven_Door_Close", "cake7/oven_door2"))
            .At(3.5, Did.Swap("Oven_Door_Close", "cake7/oven_door3"))
            .At(4.0, Did.Play(Sparkle), Did.Sound("Win_Sound*"));
    }

    /// <summary>
    /// The door picture changes back at 1.5 s, when the bowl's lift from 1.2 s has ended, and only
    /// then does the oven slide off. The stick arrives at 2.4 + 0.3 = 2.7 s and is offered at that
    /// moment.
    /// </summary>
    [Fact]
    public void The_baked_bowl_comes_out_the_oven_leaves_and_the_first_stick_comes() =>
        Timeline.After(BowlOut)
            .At(0.2, Did.MoveX(Marker, 0f, 0.1f))
            .At(0.7, Did.Move("Main_Bowl", -0.31f, -1.82f, 0.3f), Did.Scale("Main_Bowl", Vector3.One, 0.3f))
            .At(1.2, Did.Move("Main_Bowl", -0.31f, 2.09f, 0.3f))
            .At(1.5, Did.Swap("Oven_Door_Close", "cake/oven_door_close"))
            .At(1.8, Did.Move("Oven", -6.6f, -0.39f, 0.3f))
            .At(2.1, Did.Move("Main_Bowl", 0f, -1.18f, 0.3f))
            .At(2.4, Did.Move("Stick", 0.61f, 0.2f, 0.3f))
            .At(2.7, Did.Swap("Color_in_Bowl2", "Pink1/Pink_in_Bowl2"), Did.Offer("Stick"));

    /// <summary>
    /// Both stirs: each row cross-fades the colour before stirring into the stirred one in 0.1 s and moves the
    /// marker; the stick's arrival counted stroke 1, then a stroke a frame while it is stirred.
    /// </summary>
    [Theory]
    [InlineData(StickPressed, "Color_in_Bowl", "Color_in_Bowl2")]
    [InlineData(Stick2Pressed, "Kit_Color", "Kit_Color2")]
    public void The_seven_stir_rows_come_at_their_stroke_counts(string pressed, string before, string after)
    {
        // Paired by index with marks, so both arrays need the same length. Row 1, for example,
        // fades the old colour to 0.7 and the stirred one to 0.3 while the marker goes to 1.42.
        float[] alphas = [0.9f, 0.7f, 0.5f, 0.3f, 0.1f, 0f];
        float[] marks = [0.71f, 1.42f, 2.13f, 2.84f, 3.55f, 4.26f];
        // Expects six rows of marker move and cross-fade and a seventh with the marker alone,
        // since the colours are already fully exchanged by the sixth. The result holds the time of
        // each row.
        var rows = Timeline.After(pressed).InOrder(
            [.. alphas.Select((alpha, i) => new[] { Bar(marks[i]), Did.Fade(before, alpha, 0.1f), Did.Fade(after, 1f - alpha, 0.1f) }), [Bar(4.97f)]]);

        // Seven times give six gaps. Rounding to whole frames removes the floating-point remainder
        // of the division, so the counts can be compared exactly.
        var frames = rows.Zip(rows.Skip(1), static (a, b) => (int)Math.Round((b - a) / Frame)).ToArray();
        // The first two gaps and the last three are compared; the one at index 2 is not part of
        // either range.
        Assert.Equal([20, 20], frames[..2]);
        Assert.Equal([20, 10, 10], frames[3..]);
    }

    [Fact]
    public void After_the_first_stir_the_kit_comes_and_the_main_bowl_pours_into_it()
    {
        // Praise, marker reset and the stick's exit share one moment, and the main bowl moves
        // aside before the kit comes in, so that it can be offered for the second pour at 1.4 s.
        Timeline.After(BowlStirred)
            .At(0.5, Did.Play(Sparkle), Did.MoveX(Marker, 0f, 0.1f), Did.Move("Stick", 0.34f, 6.77f, 0.3f), Did.Sound("Win_Sound*"))
            .At(0.8, Did.Move("Main_Bowl", -1.48f, -1.03f, 0.3f))
            .At(1.1, Did.Move("Kit", 1.78f, -1.87f, 0.3f))
            .At(1.4, Did.Offer("Main_Bowl"));
        // The kit's pictures are swapped at the drop itself, 0.3 s before the kit's colour starts
        // to grow, so the chosen colour is in place when it becomes visible.
        Timeline.After(MainBowlOverKit)
            .At(0, Did.Swap("Kit_Color", "Pink1/Pink_in_Kit1"), Did.Swap("Kit_Color2", "Pink1/Pink_Kit2"))
            .At(0.3, Did.Play("Main_Bowl_Particle"), Did.Scale("Kit_Color", Vector3.One, 3f), Did.Scale("Color_in_Bowl2", Vector3.Zero, 3f))
            .At(3.3, Did.Stop("Main_Bowl_Particle"), Did.Play(Sparkle))
            .At(3.5, Did.Turn("Main_Bowl", 0f, 0.1f))
            .At(3.7, Did.Move("Main_Bowl", -5.37f, -0.94f, 0.3f))
            .At(4.0, Did.Move("Kit", 0.2f, -1.31f, 0.3f))
            .At(4.3, Did.Move("Stick2", 0.96f, 0.13f, 0.3f))
            .At(4.6, Did.Offer("Stick2"));
    }

    /// <summary>
    /// Here the win sound waits until 0.8 s and comes with the three pp effects and the button,
    /// whereas after the first stir it plays at 0.5 s as the stick leaves.
    /// </summary>
    [Fact]
    public void Done_stirring_the_kit_the_stick_leaves_and_the_win_plays() =>
        Timeline.After(KitStirred)
            .At(0.5, Did.MoveX(Marker, 0f, 0.1f), Did.Move("Stick2", 0.34f, 6.77f, 0.3f))
            .At(0.8, Did.Play("pp1"), Did.Play("pp2"), Did.Play("pp3"), Did.Move("Next_Button", 2.57f, 2.57f, 0.3f), Did.Sound("Win_Sound*"));

    /// <summary>
    /// Every sound in order: the arrivals' whoosh, each drop's plop and pick-up pop, the pours, the doors, the knob's
    /// clicks, the oven's hum, praise after each step, the sticks' stirring sound, the miss's boing, and the win.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsAre(
            new Heard(Scene7Starts, ("Entry_Sound", 0.3), ("Entry_Sound", 0.6), ("Down_Sound", 0.9 + Frame)),
            new Heard(BowlIn, ("Add", 0), ("Pouring", 0.3), ("Win_Sound*", 3.3), ("Entry_Sound", 4.1)),
            new Heard(DoorOpened, ("Down_Sound", 0), ("Oven_Open_Sound", 0.3), ("Down_Sound", 0.3 + Frame)),
            new Heard(MainBowlInOven, ("Add", 0)),
            new Heard(DoorShut, ("Down_Sound", 0), ("Oven_Close_Sound", 0.3)),
            new Heard(KnobTurned, ("Knob_Sound", 0), ("Oven_Sound", 1.6), ("Win_Sound*", 5.6)),
            new Heard(BowlOut, ("Down_Sound", 0), ("Oven_Open_Sound", 0.4), ("Entry_Sound", 2.4)),
            new Heard(StickPressed, ("Down_Sound", 0), ("Mixture_Sound", 0)),
            new Heard(StickLetGo, ("Down_Sound", 0.3 + Frame), ("Mixture_Sound", 0.3 + Frame)),
            new Heard(BowlStirred, ("Win_Sound*", 0.5), ("Entry_Sound", 1.1), ("Down_Sound", 1.4 + Frame)),
            new Heard(MainBowlMissed, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new Heard(MainBowlOverKit, ("Add", 0), ("Pouring", 0.3), ("Win_Sound*", 3.3), ("Entry_Sound", 4.3)),
            new Heard(Stick2Pressed, ("Down_Sound", 0), ("Mixture_Sound", 0)),
            new Heard(KitStirred, ("Win_Sound*", 0.8)),
            new Heard(Scene7Next, ("Down_Sound", 0)));

    /// <summary>
    /// The 0.1 s equals the length of the fades in the same row, so marker and colours settle
    /// together. The ease is given explicitly, unlike in the resets to 0.
    /// </summary>
    private static Deed Bar(float x) => Did.MoveX(Marker, x, 0.1f, Ease.OutQuad);
}
