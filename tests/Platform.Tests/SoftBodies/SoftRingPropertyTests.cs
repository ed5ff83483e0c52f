using System.Numerics;
using BusyFingers.Platform.SoftBodies;
using CsCheck;

namespace BusyFingers.Platform.Tests.SoftBodies;

/// <summary>
/// Random finger paths at random speeds, from a slow crawl to a swipe far faster than a child's, pressed on or
/// beside the slime and dragged anywhere, off the stage too, on slimes of random build: at every step the ring
/// stays finite, uninverted, inside its box and between half and one and a half times its rest area, and once
/// the finger has gone it comes to rest.
/// </summary>
public class SoftRingPropertyTests
{
    private static readonly Gen<Vector2> OnOrNearSlime = Gen.Select(Gen.Float[-2.2f, 2.2f], Gen.Float[-2.6f, 0.2f], (x, y) => new Vector2(x, y));
    private static readonly Gen<Vector2> Anywhere = Gen.Select(Gen.Float[-5f, 5f], Gen.Float[-7f, 7f], (x, y) => new Vector2(x, y));

    private static readonly Gen<Gesture> Touch = Gen.Select(
        OnOrNearSlime, Anywhere.Array[0, 5], Gen.OneOf(Gen.Float[0.2f, 3f], Gen.Float[3f, 20f], Gen.Float[20f, 200f]),
        Gen.Float[0f, 1.2f], Gen.Float[0f, 0.6f],
        (press, waypoints, speed, hold, pause) => new Gesture(press, waypoints, speed, hold, pause));

    /// <summary>Builds the slime looks of the game might use, within the limits the scene files are held to.</summary>
    private static readonly Gen<SoftBodySettings> Look = Gen.Select(
        Gen.Int[12, 40], Gen.Select(Gen.Float[1.2f, 3f], Gen.Float[1f, 2.2f], (w, h) => new Vector2(w, h)),
        Gen.Select(Gen.Float[40f, 500f], Gen.Float[4f, 80f], Gen.Float[0f, 120f], (e, s, p) => (e, s, p)),
        Gen.Select(Gen.Float[0.2f, 1.5f], Gen.Float[0.5f, 3f], Gen.Float[20f, 200f], (d, m, g) => (d, m, g)),
        (points, size, springs, feel) => new SoftBodySettings
        {
            Points = points,
            Size = size,
            EdgeStiffness = springs.e,
            ShapeStiffness = springs.s,
            Pressure = springs.p,
            Damping = feel.d,
            Mass = feel.m,
            GrabStiffness = feel.g,
            Bounds = RingRig.Table,
        }).Where(look => SoftRing.Fault(look) == null);

    [Fact]
    public void No_finger_path_at_any_speed_breaks_the_default_slime_and_it_settles_after()
    {
        Touch.Array[1, 6].Sample(gestures => Holds(new SoftBodySettings { Bounds = RingRig.Table }, gestures), iter: 400, threads: 1);
    }

    [Fact]
    public void No_finger_path_breaks_a_slime_of_any_build_and_it_settles_after()
    {
        Gen.Select(Look, Touch.Array[1, 4]).Sample((look, gestures) => Holds(look, gestures), iter: 500, threads: 1);
    }

    private static void Holds(SoftBodySettings look, Gesture[] gestures)
    {
        var ring = RingRig.Slime(look);
        var player = new FingerPlayer(ring, RingRig.Broken);
        foreach (var gesture in gestures)
        {
            player.Play(gesture);
            Assert.True(player.Fault == null, $"{player.Fault} during {gesture}");
        }
        player.Idle(12f);
        Assert.True(player.Fault == null, $"{player.Fault} while left alone");
        Assert.True(ring.IsAsleep, $"still moving {RingRig.FastestPoint(ring):0.000}/s after 12 s alone");
    }
}
