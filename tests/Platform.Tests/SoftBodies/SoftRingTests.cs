/*
 * Drives SoftRing directly, with no host or scene, and measures how it answers a finger. The touch
 * tests take a ring from RingRig.Settled and call Press; the longer ones then alternate Drag and
 * Step, call Release and step on until it sleeps. RingRig supplies the step length, gravity, box
 * and measurements, and its Broken check gives null while the ring is sound. The last tests cover
 * construction: sub-steps by stiffness, and settings that must be refused with an
 * ArgumentException.
 */
using System.Numerics;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Platform.Tests.SoftBodies;

/// <summary>How the slime answers the finger: a poke dents it at once, holding it squishes it flat, a drag pulls it, a throw flies, and each time it jiggles back and rests.</summary>
public class SoftRingTests
{
    [Fact]
    public void A_poke_near_the_outline_dents_it_at_once_and_it_jiggles_back_to_rest()
    {
        var ring = RingRig.Settled();
        // Top and height are read before the press, since the press itself already moves points.
        var top = RingRig.Top(ring);
        var restHeight = RingRig.Height(ring.Positions);

        Assert.True(ring.Press(top + new Vector2(0f, -0.05f)));

        // Before any step: the points under the finger have moved in, in the positions drawn this frame too.
        var dented = RingRig.Top(ring);
        Assert.True(top.Y - dented.Y > 0.12f, $"the top moved in only {top.Y - dented.Y:0.000}");
        // Both sets must hold the dent. If only Positions moved, anything that blends the two
        // would draw just a part of it.
        Assert.Equal(ring.Positions.ToArray(), ring.PreviousPositions.ToArray());
        ring.Release();
        RingRig.Run(ring, 3f);
        Assert.True(ring.IsAsleep);
        Assert.Equal(restHeight, RingRig.Height(ring.Positions), 0.03f);
    }

    [Fact]
    public void Holding_still_in_the_middle_squishes_it_flat_and_wide_and_letting_go_brings_it_back()
    {
        var ring = RingRig.Settled();
        var rest = RingRig.Extent(ring.Positions);

        var middle = ring.Centre;
        Assert.True(ring.Press(middle));
        Assert.True(RingRig.Height(ring.Positions) < rest.Y * 0.95f, "a press in the middle squashes it at once");
        // The finger is reported at the same spot before each step for 0.8 s, so the flattening
        // comes from holding and not from movement.
        for (var t = 0f; t < 0.8f; t += RingRig.Step)
        {
            ring.Drag(middle, RingRig.Step);
            ring.Step(RingRig.Step, RingRig.Gravity);
        }
        var squished = RingRig.Extent(ring.Positions);
        // With a rest height of about 1.8 this means under about 1.44 high, and the width must
        // grow by over 15 % as the height is lost.
        Assert.True(squished.Y < rest.Y * 0.8f, $"held, it is {squished.Y / rest.Y:P0} as high");
        Assert.True(squished.X > rest.X * 1.15f, $"held, it is {squished.X / rest.X:P0} as wide");

        ring.Release();
        RingRig.Run(ring, 3f);
        Assert.Equal(rest.Y, RingRig.Height(ring.Positions), 0.03f);
        Assert.True(ring.IsAsleep);
    }

    [Fact]
    public void Dragging_pulls_it_after_the_finger_stretched_and_it_never_leaves_its_box()
    {
        var ring = RingRig.Settled();
        var start = ring.Centre;
        // Pins the rest height that the stretch limit below builds on: 1.15 * 1.8 = 2.07.
        Assert.Equal(1.8f, RingRig.Height(ring.Positions), 0.15f);
        var at = RingRig.Top(ring);
        ring.Press(at);
        var tallest = 0f;
        for (var i = 0; i < 90; i++)
        {
            // Each step covers 5 % of what is left, so the finger starts fast and slows down.
            // After 90 steps 0.95^90, about 1 % of the way, remains.
            at = Vector2.Lerp(at, new Vector2(1.5f, 2.5f), 0.05f);
            ring.Drag(at, RingRig.Step);
            ring.Step(RingRig.Step, RingRig.Gravity);
            // The greatest height is kept as it goes, because the stretch can be gone again by the
            // last step.
            tallest = MathF.Max(tallest, RingRig.Height(ring.Positions));
        }
        Assert.True(ring.Centre.Y - start.Y > 2f, $"the body rose only {ring.Centre.Y - start.Y:0.00}");
        Assert.True(tallest > 1.15f * 1.8f, $"pulled up fast it stretched only to {tallest:0.00} high");

        // Dragged far past the stage's side, it stops against it.
        for (var i = 0; i < 60; i++)
        {
            ring.Drag(new Vector2(9f, 2f), RingRig.Step);
            ring.Step(RingRig.Step, RingRig.Gravity);
            // Checked after each step, so a break that mends itself later still fails.
            Assert.Null(RingRig.Broken(ring));
        }
        ring.Release();
    }

    [Fact]
    public void A_fast_release_throws_it_and_it_bounces_off_the_sides_with_a_hit_to_hear()
    {
        var ring = RingRig.Settled();
        var at = ring.Centre + new Vector2(0.9f, 0f);
        ring.Press(at);
        // Twelve moves carry the finger 3 to the right and 1.8 up, and it is still moving when it
        // lets go.
        for (var i = 0; i < 12; i++)
        {
            at += new Vector2(0.25f, 0.15f);
            ring.Drag(at, RingRig.Frame);
            ring.Step(RingRig.Step, RingRig.Gravity);
        }
        // Taken before the release, so hits made during the drag do not pass for hits of the
        // throw.
        var impactsBefore = ring.Impacts;
        ring.Release();
        // Read before the next step, so the release must leave the throw in the velocities. The
        // mean is the motion of the whole body; jiggling in opposite directions cancels out.
        Assert.True(RingMath.Mean(ring.Velocities).Length() > 3f, $"thrown at only {RingMath.Mean(ring.Velocities).Length():0.0}/s");
        var t = 0f;
        // The 8 s cap keeps a ring that never sleeps from hanging the test. Such a ring fails on
        // IsAsleep, and one that needs between 5 and 8 s fails on the time.
        for (; t < 8f && !ring.IsAsleep; t += RingRig.Step)
        {
            ring.Step(RingRig.Step, RingRig.Gravity);
        }
        Assert.True(ring.Impacts > impactsBefore);
        Assert.True(ring.LastImpactSpeed > 1f);
        Assert.True(ring.IsAsleep, $"still moving {RingRig.FastestPoint(ring):0.000}/s at {ring.Centre} 8 s after the throw");
        Assert.True(t < 5f, $"it took {t:0.0} s to come to rest");
        Assert.Null(RingRig.Broken(ring));
    }

    [Fact]
    public void A_press_beside_the_body_does_not_take_it_and_one_on_it_counts()
    {
        var ring = RingRig.Settled();
        // A body about 1.8 high reaches nowhere near 3 above its centre, so the press is refused
        // and must leave IsHeld and Presses untouched.
        Assert.False(ring.Press(ring.Centre + new Vector2(0f, 3f)));
        Assert.False(ring.IsHeld);
        Assert.Equal(0, ring.Presses);

        Assert.True(ring.Press(ring.Centre));
        Assert.True(ring.IsHeld);
        Assert.Equal(1, ring.Presses);
    }

    [Fact]
    public void A_finger_reporting_no_number_cannot_break_it()
    {
        var ring = RingRig.Settled();
        ring.Press(ring.Centre);
        for (var i = 0; i < 20; i++)
        {
            // NaN spreads through any sum it enters, so one bad report taken as a position could
            // ruin the whole ring. The later checks show it also recovers and sleeps.
            ring.Drag(new Vector2(float.NaN, float.PositiveInfinity), RingRig.Frame);
            ring.Step(RingRig.Step, RingRig.Gravity);
            Assert.Null(RingRig.Broken(ring));
        }
        ring.Release();
        RingRig.Run(ring, 3f);
        Assert.Null(RingRig.Broken(ring));
        Assert.True(ring.IsAsleep);
    }

    [Fact]
    public void Moving_it_carries_its_shape_along_and_wakes_it()
    {
        var ring = RingRig.Settled();
        // ToArray makes a copy, so the move cannot change the values compared below.
        var before = ring.Positions.ToArray();
        Assert.True(ring.IsAsleep);

        ring.Translate(new Vector2(1f, 0.5f));

        Assert.False(ring.IsAsleep);
        for (var i = 0; i < before.Length; i++)
        {
            // Compared without tolerance: no step has run since the move, so each point must be
            // shifted by exactly this offset.
            Assert.Equal(before[i] + new Vector2(1f, 0.5f), ring.Positions[i]);
        }
    }

    [Fact]
    public void Stiffer_looks_take_more_sub_steps_and_the_default_a_handful()
    {
        var soft = RingRig.Slime();
        var stiff = RingRig.Slime(new SoftBodySettings { EdgeStiffness = 1500f, ShapeStiffness = 300f, Bounds = RingRig.Table });

        // Stiffer springs swing faster, so the same step has to be cut into more pieces to follow
        // them.
        Assert.InRange(soft.SubSteps(RingRig.Step), 4, 16);
        Assert.True(stiff.SubSteps(RingRig.Step) > soft.SubSteps(RingRig.Step));
    }

    /// <summary>
    /// The first four rows break one limit each. The last needs both its values: springs this soft
    /// under a mass this large would let the body sag.
    /// </summary>
    public static TheoryData<SoftBodySettings, string> Unbuildable => new()
    {
        { new SoftBodySettings { Points = 4 }, "points" },
        { new SoftBodySettings { Mass = 0f }, "mass" },
        { new SoftBodySettings { EdgeStiffness = float.NaN }, "stiffnesses" },
        { new SoftBodySettings { Damping = 0.05f }, "damping" },
        { new SoftBodySettings { ShapeStiffness = 0.5f, Mass = 10f }, "sag" },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void A_build_outside_the_limits_is_refused_with_the_reason(SoftBodySettings settings, string word)
    {
        // Each row gets the usual box here, so the refusal cannot come from missing bounds.
        var e = Assert.Throws<ArgumentException>(() => RingRig.Slime(settings with { Bounds = RingRig.Table }));
        Assert.Contains(word, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_body_too_big_for_its_box_is_refused()
    {
        // The box is 4 by 4, and the constructor must throw instead of giving back a ring that
        // cannot fit.
        Assert.Throws<ArgumentException>(() => new SoftRing(new SoftBodySettings(), Vector2.Zero, new Vector2(2f), new SoftBounds(-2f, -2f, 2f, 2f)));
    }
}
