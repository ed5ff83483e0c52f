/*
 * Checks one recorded play-through of cake scene 3, shared by the tests through the PlayRun
 * fixture, against tables of movements, picture swaps and sounds. The tests follow the scene's
 * order: the bag opens, the ball goes in, the bag closes, the hammer hits twice, the powder is
 * poured and the candle is lit. After starts the clock at a named step, From restarts it at a
 * recorded deed, and Between confines the check to the stretch separating two steps.
 */
using System.Numerics;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Tweens;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;
using static BusyFingers.PlayThrough.Scenes.CakeScene3Play;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 3's fixed values against what its play-through recorded headless: the bag and its tapping hint, the
/// ball on its shelf and in the bag, the two hammer hits and their crushing stages, the pour onto the warmer's
/// plate, the candle and the win, and every sound in order with its time.
/// </summary>
public class CakeScene3TableTests(PlayRun<CakeScene3Play> run) : IClassFixture<PlayRun<CakeScene3Play>>
{
    /// <summary>
    /// Needed for the missed ball, which is picked up again one frame after it is let go.
    /// </summary>
    private const double Frame = Finger.FrameSeconds;
    private const string Sparkle = "2D_PickItem_05";
    /// <summary>
    /// The colour expected in the recorded run. Picture names are built from it, such as
    /// Purple/Purple_ball and Purple/Purple1_Hit, so it has to agree with the colour the
    /// play-through uses.
    /// </summary>
    private const string C = "Purple";

    /// <summary>
    /// Only x differs from the hand's resting angles (0, 0, 82.838), so the hand tips without
    /// swinging round.
    /// </summary>
    private static readonly Vector3 TapRock = new(-35f, 0f, 82.838f);

    private PlayTimeline Timeline => run.Timeline;

    /// <summary>
    /// The opening depends on when the finger presses the bag, so From restarts the clock at the
    /// swap to cover2. The ball is thus offered 0.5 s after the bag opens, which is 0.8 s after the
    /// press.
    /// </summary>
    [Fact]
    public void The_bag_comes_in_with_its_hint_hand_rocking_about_x_then_opens_for_the_ball() =>
        Timeline.After(Starts)
            .At(0.3, Did.Move("Bag", 0.16f, -0.43f, 0.3f))
            .At(0.6, Did.Tween("Hand_Indication", TweenKind.RotateLocal, TapRock, 0.3f, id: "hand_ind1", loops: -1))
            .From(Did.Swap("Bag", "cover2"))
            .At(0, Did.Play(Sparkle))
            .At(0.2, Did.Swap("Ball", $"{C}/{C}_ball"), Did.Move("Stick", -2.1f, 1.14f, 0.3f))
            .At(0.5, Did.Move("Hand_Indication2", 0.74f, -0.25f, 0.5f, id: "hand_ind2", loops: -1), Did.Offer("Ball"));

    [Fact]
    public void The_ball_drops_in_the_bag_its_shelf_leaves_and_the_closed_bag_brings_the_hammer()
    {
        Timeline.After(BagOpened).At(0.3, Did.Swap("Bag", "cover2"));
        // The hint hand is brought back to x 0 within 0.1 s, and the shelf leaves only at 0.3,
        // when the ball's own move is over.
        Timeline.After(In("Ball"))
            .At(0, Did.Move("Ball", 2.23f, -2.17f, 0.3f), Did.Tween("Hand_Indication", TweenKind.RotateLocal, new(0f, 0f, 82.838f), 0.1f))
            .At(0.3, Did.Move("Stick", -5.38f, 1.14f, 0.3f), Did.Play(Sparkle));
        Timeline.After(BagClosed)
            .At(0.2, Did.Swap("Bag", "cover"), Did.Play(Sparkle))
            .At(0.5, Did.Move("Hammer", 1.84f, 1.12f, 0.3f))
            .At(0.8, Did.Offer("Hammer"), Did.Play("2D_PickItem_01"));
    }

    /// <summary>Each hit: the hammer swings back and down, the ball cracks or crumbles, and the hammer goes back up; it is offered again 1.4 s after the first drop.</summary>
    [Theory]
    [InlineData(FirstHit, "1_Hit")]
    [InlineData(SecondHit, "2_Hit")]
    public void A_hammer_hit_swings_and_crushes_the_ball(string hit, string stage) =>
        Timeline.After(hit)
            .At(0, Did.Move("Hammer", 2.32f, -1.34f, 0.3f))
            .At(0.3, Did.Turn("Hammer", -28f, 0.3f))
            .At(0.6, Did.Turn("Hammer", 35f, 0.3f))
            .At(0.9, Did.Swap("Ball", $"{C}/{C}{stage}"), Did.Sound("Crush_Sound"))
            .At(1.1, Did.Move("Hammer", 1.84f, 1.12f, 0.3f), Did.Turn("Hammer", 0f, 0.3f));

    [Fact]
    public void After_the_first_hit_the_hammer_comes_back_and_after_the_second_the_bag_lifts_for_the_pour()
    {
        // Between ends the search at the second hit, so the offer found must belong to the first.
        // It comes at 1.4, when the hammer's return (1.1 + 0.3) is over.
        Timeline.Between(FirstHit, SecondHit).At(1.4, Did.Offer("Hammer"), Did.Play("2D_PickItem_01"));
        // At the same 1.4 s the second hit sends the hammer off instead of offering it. Then the
        // bag lifts at 1.7, the candle frame comes at 2.0 and the bag is offered at 2.3, each as
        // the move before it ends.
        Timeline.After(SecondHit)
            .At(1.4, Did.Move("Hammer", 5.73f, -0.17f, 0.3f))
            .At(1.7, Did.Move("Bag", -2.22f, 2.32f, 0.3f), Did.Scale("Bag", new(0.6f, 0.6f, 1f), 0.3f), Did.Play(Sparkle))
            .At(2.0, Did.Move("Candle_Frame", 0f, -1.09f, 0.3f))
            .At(2.3, Did.Offer("Bag"));
    }

    [Fact]
    public void The_bag_pours_the_powder_onto_the_plate_for_three_seconds_then_the_candle_waits()
    {
        // The powder on the plate grows over the same 3 s in which the ball shrinks to nothing in
        // width and height, and the stream stops as both end, at 3.3.
        Timeline.After(In("Bag"))
            .At(0, Did.Swap("Bag", "cover2"), Did.Move("Bag", 0.02f, 2.44f, 0.3f), Did.Tween("Bag", TweenKind.RotateLocal, new(0f, 0f, -180f), 0.3f),
                Did.Swap("Plate_Color", $"{C}/{C}_P"))
            .At(0.3, Did.Play("Bag_Particle"), Did.Scale("Plate_Color", Vector3.One, 3f), Did.Scale("Ball", new(0f, 0f, 1f), 3f))
            .At(3.3, Did.Stop("Bag_Particle"), Did.Play(Sparkle))
            .At(3.5, Did.Turn("Bag", 0f, 0.1f))
            .At(3.7, Did.Move("Bag", 5.86f, -0.36f, 0.3f))
            .At(4.0, Did.Tween("Hand_Indication3", TweenKind.RotateLocal, TapRock, 0.3f, id: "hand_ind3", loops: -1));
        Timeline.After(CandleLit)
            .At(1.7, Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"), Did.Move("Next_Button", 2.57f, 2.57f, 0.3f));
    }

    /// <summary>
    /// The hammer's pick-up sounds are due at the very time of its offer, 0.8 and 1.4, with no
    /// extra frame as after a miss.
    /// </summary>
    [Fact]
    public void The_sounds_come_in_order_at_their_times() =>
        Timeline.SoundsAre(
            new Heard(Starts, ("Entry_Sound", 0.3)),
            new Heard(BagOpened, ("Down_Sound", 0), ("Win_Sound*", 0.3), ("Entry_Sound", 0.5), ("Down_Sound", 1.05)),
            new Heard(BallMissed, ("Up_Sound", 0), ("Down_Sound", Frame)),
            new Heard(In("Ball"), ("Add", 0), ("Win_Sound*", 0.3)),
            new Heard(BagClosed, ("Down_Sound", 0), ("Win_Sound*", 0.2), ("Entry_Sound", 0.5), ("Down_Sound", 0.8)),
            new Heard(FirstHit, ("Add", 0), ("Crush_Sound", 0.9), ("Down_Sound", 1.4)),
            new Heard(SecondHit, ("Add", 0), ("Crush_Sound", 0.9), ("Win_Sound*", 1.7), ("Entry_Sound", 2.0), ("Down_Sound", 2.3)),
            new Heard(In("Bag"), ("Flour_Sound", 0.3), ("Win_Sound*", 3.3)),
            new Heard(CandleLit, ("Down_Sound", 0), ("Fire_Sound", 0.2), ("Win_Sound*", 1.7)),
            new Heard(Next, ("Down_Sound", 0)));
}
