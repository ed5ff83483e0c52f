/*
 * Checks Eases.Evaluate in two ways: against fixed numbers and against rules that tie the curves
 * to each other. Known_values pins single points, while the family tests derive the out and in-out
 * curves from the in curve, so a mistake in one of them shows as a mismatch. The ends are compared
 * exactly and the points between within Tolerance. Separate tests cover the joins of the bounce
 * and a value outside the enum.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Tweens;

public class EasesTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Read from the enum, so an ease added later is checked at its ends without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    // Each family as (in, out, in-out).
    public static TheoryData<Ease, Ease, Ease> Families() => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
    };

    /// <summary>
    /// Four samples lie below 0.5, which is what the double-speed test uses; the rest reach the
    /// middle and the second half.
    /// </summary>
    private static readonly float[] Samples = [0.05f, 0.2f, 0.3f, 0.45f, 0.5f, 0.62f, 0.8f, 0.97f];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_exactly_at_0_and_ends_exactly_at_1_and_clamps_outside(Ease ease)
    {
        // No tolerance at the ends: a tween has to land on its target, not beside it.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// The numbers follow from the curves. InQuad at 0.5 is 0.5 * 0.5 = 0.25 and OutQuad is 1 -
    /// 0.25 = 0.75. InExpo at 0.5 is 2^-5 = 0.03125, and InOutExpo at 0.25 is half of that. The
    /// four OutBounce times fall one in each piece of the bounce. Back and elastic go below 0 and
    /// above 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InBack, 0.5f, -0.08769750f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08769750f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.01196944f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.98453125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), Tolerance);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Out_is_in_played_backwards_and_in_out_is_symmetric_about_the_middle(Ease @in, Ease @out, Ease inOut)
    {
        foreach (var t in Samples)
        {
            // For quad at t = 0.2: InQuad(0.8) = 0.64, so OutQuad(0.2) must be 0.36.
            Assert.Equal(1f - Eases.Evaluate(@in, 1f - t), Eases.Evaluate(@out, t), Tolerance);
            Assert.Equal(1f - Eases.Evaluate(inOut, 1f - t), Eases.Evaluate(inOut, t), Tolerance);
        }
        // In the middle the symmetry rule reads v = 1 - v, which leaves only 0.5.
        Assert.Equal(0.5f, Eases.Evaluate(inOut, 0.5f), Tolerance);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void The_first_half_of_in_out_is_the_in_curve_at_double_speed(Ease @in, Ease inOut)
    {
        // Back and elastic are left out: their in-out halves use a stronger overshoot and a longer period.
        foreach (var t in Samples)
        {
            // From 0.5 on, 2t reaches the end of the in curve and the second half follows the out
            // curve. For quad at 0.2 both sides give 0.4 * 0.4 / 2 = 0.08.
            if (t < 0.5f)
            {
                Assert.Equal(Eases.Evaluate(@in, 2f * t) / 2f, Eases.Evaluate(inOut, t), Tolerance);
            }
        }
    }

    [Fact]
    public void Bounce_stays_between_0_and_1_and_touches_down_where_the_pieces_meet()
    {
        // A fine sweep, because an overshoot beside a join could slip between a few samples.
        for (var i = 0; i <= 1000; i++)
        {
            var v = Eases.Evaluate(Ease.OutBounce, i / 1000f);
            Assert.InRange(v, 0f, 1f);
        }
        // The landings are at about 0.364, 0.727 and 0.909. A wrong offset in a piece would make
        // the curve jump there instead of meeting at 1.
        foreach (var landing in new[] { 1f / 2.75f, 2f / 2.75f, 2.5f / 2.75f })
        {
            Assert.Equal(1f, Eases.Evaluate(Ease.OutBounce, landing), Tolerance);
        }
    }

    [Fact]
    public void An_undefined_ease_is_refused()
    {
        // The time lies between the ends, so the clamping at 0 and 1 cannot answer before the ease
        // is looked at.
        Assert.Throws<ArgumentOutOfRangeException>(() => Eases.Evaluate((Ease)999, 0.5f));
    }
}
