/*
 * Checks the recorded play-through of cake scene 4 against tables of deeds and sounds, each placed
 * at an offset in seconds from a named step. xUnit shares one `PlayRun` between the tests of the
 * class, so they all read the same timeline and none may depend on another having run first. The
 * picture and movement tests follow the steps from plate to bottle, and the last test goes over
 * the same steps for sound. A changed delay in the scene can therefore need a new number in both.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Tweens;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeScene4Play;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 4's fixed values against what its play-through recorded headless: the plate's pour into the mould, the
/// oven coming in, the mould into it, the four-second bake from the knob with its door pictures, the mould out,
/// the shiner's pour and the gloss, and every sound in order with its time.
/// </summary>
public class CakeScene4TableTests(PlayRun<CakeScene4Play> run) : IClassFixture<PlayRun<CakeScene4Play>>
{
    /// <summary>
    /// Needed only for the missed mould, where the next press sounds one frame after the release.
    /// </summary>
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";
    private const string Mould = "Lipstick_Mold";
    private const string Door = "Oven_Door_Close";
    /// <summary>
    /// Serves as both folder and name prefix, so `{C}/{C}_P` gives `Red/Red_P`; it has to match the
    /// colour the recording was played in.
    /// </summary>
    private const string C = "Red";

    private static readonly Vector3 DoorRock = new(35f, 0f, 90f);

    private PlayTimeline Timeline => run.Timeline;

    [Fact]
    public void The_plate_and_the_mould_come_in_and_the_plate_pours_its_powder_into_the_mould()
    {
        // Arrivals run back to back: the plate moves from 0.3 to 0.6, the mould from 0.6 to 0.9,
        // and only then is the plate offered.
        Timeline.After(Starts)
            .At(0, Did.Swap("Plate_Color", $"{C}/{C}_P"))
            .At(0.3, Did.Move("Plate", -1.39f, -1.27f, 0.3f))
            .At(0.6, Did.Move(Mould, 1.54f, -0.43f, 0.3f))
            .At(0.9, Did.Offer("Plate"));
        // The powder shrinks on the plate while it grows in the mould, both for 2.5 s from 0.3,
        // which is why the stream stops at 2.8. The oven sets off at 3.7, before the mould's move
        // ends at 3.8.
        Timeline.After(In("Plate"))
            .At(0, Did.Move("Plate", 0.04f, 2.03f, 0.3f), Did.Tween("Plate", TweenKind.RotateLocal, new(0f, 0f, -30f), 0.3f), Did.Swap("Mold_Color", $"{C}/{C}_Plate"))
            .At(0.3, Did.Play("Plate_Particle"), Did.Scale("Mold_Color", Vector3.One, 2.5f), Did.Scale("Plate_Color", new(0f, 0f, 1f), 2.5f))
            .At(2.8, Did.Stop("Plate_Particle"), Did.Play(Sparkle))
            .At(3.0, Did.Turn("Plate", 0f, 0.1f))
            .At(3.2, Did.Move("Plate", -7.24f, -1.43f, 0.3f))
            .At(3.5, Did.Move(Mould, 2.37f, -1.11f, 0.3f))
            .At(3.7, Did.Move("Oven", -0.39f, 0.62f, 0.3f))
            .At(4.0, Did.Tween("Hand_Indication1", TweenKind.RotateLocal, DoorRock, 0.5f, id: "h1_ind", loops: -1));
    }

    [Fact]
    public void The_open_oven_takes_the_mould_which_goes_in_small_and_the_oven_settles_in_the_middle()
    {
        Timeline.After(DoorOpened).At(0.4, Did.Move("Hand_Indication2", -1.44f, -0.24f, 0.5f, id: "h2_ind", loops: -1), Did.Offer(Mould));
        // The oven's move waits for the mould's 0.3 s move and shrink to end. No second move is
        // listed for the mould, which by then travels as the oven's child.
        Timeline.After(In(Mould))
            .At(0, Did.Move(Mould, -0.79f, -0.31f, 0.3f), Did.Scale(Mould, new(0.6f, 0.6f, 1f), 0.3f))
            .At(0.3, Did.Move("Oven", 0.1f, -0.14f, 0.3f), Did.Play(Sparkle));
    }

    /// <summary>Four seconds from the knob's turn: the door's pictures at 0.5, 2 and 3.5 s, the lipsticks with the last, the bar full at 4 s.</summary>
    [Fact]
    public void The_bake_lasts_four_seconds_with_the_door_pictures_and_the_lipsticks_on_time()
    {
        // `From` restarts the count at the oven's sound, 0.2 s after the knob's step, so 4.0 in
        // the rows below is 4.2 in the sound table.
        var bake = Timeline.After(KnobTurned)
            .At(0.2, Did.Turn("Oven_Button", -177f, 0.5f), Did.MoveX("Bar/Bar_Marker", 4.95f, 4f, Ease.Linear), Did.Sound("Oven_Sound"))
            .From(Did.Sound("Oven_Sound"));
        // The knob reaches -177 degrees at 0.5 and takes 2.5 s to wind back, so it is at rest from
        // 3.0, before the last door picture.
        bake.At(0.5, Did.Swap(Door, "cake/oven_door_mould1"), Did.Turn("Oven_Button", 0f, 2.5f))
            .At(2.0, Did.Swap(Door, "cake/oven_door_mould2"))
            .At(3.5, Did.Swap(Door, "cake/oven_door_mould3"), Did.Swap("Lipstick_Color", $"{C}/{C}_Lipstick"))
            .At(4.0, Did.Play(Sparkle), Did.Sound("Win_Sound*"), Did.Tween("Hand_Indication3", TweenKind.RotateLocal, DoorRock, 0.3f, id: "h3_ind", loops: -1));
    }

    /// <summary>
    /// Scaling back to one undoes the 0.6 the mould was given on its way in. The bottle is offered
    /// at 2.1, when its own 0.3 s move is over.
    /// </summary>
    [Fact]
    public void The_mould_comes_out_with_the_oven_then_leaves_it_and_the_shiner_comes_in() =>
        Timeline.After(MouldOut)
            .At(0.4, Did.Move("Oven", -0.54f, 0.87f, 0.3f))
            .At(0.7, Did.Move(Mould, 1.95f, -1.43f, 0.3f), Did.Scale(Mould, Vector3.One, 0.3f))
            .At(1.2, Did.Move("Oven", -6.46f, 0.87f, 0.3f))
            .At(1.5, Did.Move(Mould, 0f, -0.61f, 0.3f), Did.Play(Sparkle))
            .At(1.8, Did.Move("Bottle", 2.23f, -1.06f, 0.3f))
            .At(2.1, Did.Swap("Lipstick_Shiner", $"{C}/{C}_Shinner1"), Did.Offer("Bottle"));

    /// <summary>
    /// Turning the bottle 180 degrees about Y mirrors it, so the same 50 degree tilt pours from the
    /// other side. That turn takes 0.4 s against the move's 0.3, hence the next row at 1.7. The
    /// gloss fades until 2.3, slightly past the stream's stop at 2.2.
    /// </summary>
    [Fact]
    public void The_shiner_pours_from_the_right_then_turns_and_pours_from_the_left_while_the_gloss_fades_in() =>
        Timeline.After(In("Bottle"))
            .At(0, Did.Move("Bottle", 1.14f, 1.27f, 0.3f), Did.Tween("Bottle", TweenKind.RotateLocal, new(0f, 0f, 50f), 0.3f))
            .At(0.3, Did.Play("Bottle_Particle"), Did.Fade("Lipstick_Shiner", 1f, 2f), Did.Move("Bottle", 1.147f, 0.724f, 0.5f))
            .At(0.8, Did.Move("Bottle", 1f, 1.824f, 0.5f))
            .At(1.3, Did.Move("Bottle", -1.136f, 1.843f, 0.3f), Did.Tween("Bottle", TweenKind.RotateLocal, new(0f, 180f, 50f), 0.4f))
            .At(1.7, Did.Move("Bottle", -1.079f, 0.775f, 0.5f))
            .At(2.2, Did.Stop("Bottle_Particle"), Did.Play(Sparkle))
            .At(2.5, Did.Tween("Bottle", TweenKind.RotateLocal, new(0f, 180f, 0f), 0.2f))
            .At(2.7, Did.Move("Bottle", -4.47f, -1.06f, 0.3f))
            .At(3.0, Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"), Did.Move("Next_Button", 2.57f, 2.57f, 0.3f));

    /// <summary>
    /// A press that picks up an item is listed under the step before its drop: the plate's
    /// `Down_Sound` at 1.2 belongs to `Starts`, while `In("Plate")` opens with `Add`.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsAre(
            new Heard(Starts, ("Entry_Sound", 0.3), ("Entry_Sound", 0.6), ("Down_Sound", 1.2)),
            new Heard(In("Plate"), ("Add", 0), ("Flour_Sound", 0.3), ("Win_Sound*", 2.8), ("Entry_Sound", 3.7)),
            new Heard(DoorOpened, ("Down_Sound", 0), ("Oven_Open_Sound", 0.2), ("Down_Sound", 0.7)),
            new Heard(MouldMissed, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new Heard(In(Mould), ("Add", 0), ("Win_Sound*", 0.3)),
            new Heard(DoorShut, ("Down_Sound", 0), ("Oven_Close_Sound", 0.3)),
            new Heard(KnobTurned, ("Down_Sound", 0), ("Oven_Sound", 0.2), ("Win_Sound*", 4.2)),
            new Heard(MouldOut, ("Down_Sound", 0), ("Oven_Open_Sound", 0.2), ("Oven_Close_Sound", 1.0), ("Win_Sound*", 1.5), ("Entry_Sound", 1.8), ("Down_Sound", 2.1)),
            new Heard(In("Bottle"), ("Add", 0), ("Flour_Sound", 0.3), ("Win_Sound*", 2.2), ("Win_Sound*", 3.0)),
            // The loading screen starts the music this run began without.
            new Heard(Next, ("Down_Sound", 0), ("Bg_Sound1", 0.2)));
}
