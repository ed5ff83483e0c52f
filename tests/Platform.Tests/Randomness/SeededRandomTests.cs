/*
 * Pins down SeededRandom: its raw output, its repeatability, and the bounds and evenness of its
 * integer and float ranges. Fixed seeds make every run draw the same numbers, so the statistical
 * checks cannot fail by chance from one run to the next; they change only when the generator does.
 * The first two tests compare exact values, while the rest check properties that hold for any good
 * sequence.
 */
using BusyFingers.Platform.Randomness;

namespace BusyFingers.Platform.Tests.Randomness;

public class SeededRandomTests
{
    [Fact]
    public void The_generator_matches_the_published_pcg32_outputs()
    {
        // The reference demo's first outputs for initial state 42 on stream 54.
        var random = new SeededRandom(42, 54);
        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];

        // Each expected entry triggers one draw, so the values are compared in the order they are
        // generated.
        Assert.Equal(expected, expected.Select(_ => random.NextUInt()));
    }

    [Fact]
    public void The_game_stream_is_pinned_so_seeds_replay_across_versions()
    {
        var random = new SeededRandom(2024);
        int[] draws = [.. Enumerable.Range(0, 8).Select(_ => random.Range(0, 1000))];

        // Taken from this generator once it matched the reference outputs above; a change here changes
        // every seeded replay and every test that relies on one.
        Assert.Equal([660, 61, 509, 796, 261, 648, 323, 179], draws);
    }

    [Fact]
    public void The_same_seed_gives_the_same_mixed_sequence()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            // Mixing the three kinds of draw also shows that each uses up the same amount of the
            // stream in both generators; otherwise later passes would drift apart.
            Assert.Equal(a.Range(-50, 50), b.Range(-50, 50));
            Assert.Equal(a.Range(-1f, 1f), b.Range(-1f, 1f));
            Assert.Equal(a.Value, b.Value);
        }
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        var a = new SeededRandom(1);
        var b = new SeededRandom(2);
        // A chance match has odds of one in a million per draw, so even one among 100 would be
        // rare.
        var same = Enumerable.Range(0, 100).Count(_ => a.Range(0, 1_000_000) == b.Range(0, 1_000_000));
        Assert.True(same < 3, $"{same} of 100 draws equal");
    }

    /// <summary>
    /// Covers a single value, ranges across zero, and ranges touching either end of int, where
    /// careless arithmetic would overflow.
    /// </summary>
    public static TheoryData<int, int> SmallRanges() => new()
    {
        { 0, 1 },
        { 0, 2 },
        { -3, 4 },
        { 5, 11 },
        { int.MaxValue - 3, int.MaxValue },
        { int.MinValue, int.MinValue + 3 },
        { -1, 1 },
    };

    [Theory]
    [MemberData(nameof(SmallRanges))]
    public void A_small_range_yields_every_value_and_nothing_outside(int min, int maxExclusive)
    {
        var random = new SeededRandom(11);
        var seen = new HashSet<int>();
        // The widest range here has 7 values, so 2000 draws leave practically no chance of missing
        // one.
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, maxExclusive);
            // InRange includes both ends, hence the minus one.
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Fact]
    public void An_empty_range_returns_its_start()
    {
        var random = new SeededRandom(3);
        // With no value to choose from, the start comes back even though it equals the exclusive
        // end.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(int.MinValue, random.Range(int.MinValue, int.MinValue));
        Assert.Equal(int.MaxValue, random.Range(int.MaxValue, int.MaxValue));
    }

    /// <summary>
    /// In the second case, end minus start wraps round to 1 in int arithmetic, so a check on the
    /// wrapped span would let it through.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void A_reversed_range_throws(int min, int maxExclusive) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SeededRandom(3).Range(min, maxExclusive));

    [Fact]
    public void The_widest_range_reaches_both_halves()
    {
        var random = new SeededRandom(5);
        // The span is 2^32 - 1, too large for an int, so a signed span would go wrong here.
        var draws = Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToArray();
        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
        Assert.DoesNotContain(int.MaxValue, draws);
    }

    [Fact]
    public void A_range_of_three_quarters_of_all_ints_has_no_modulo_bias()
    {
        // With 2^32 mod span folded in, the first third of this range would come up half the time.
        var random = new SeededRandom(9);
        const int Start = int.MinValue;
        const int End = 1 << 30;
        const int Draws = 20_000;
        // The span is 3 x 2^30, so its first third ends at -2^30.
        var inFirstThird = Enumerable.Range(0, Draws).Count(_ => random.Range(Start, End) < Start + (1 << 30));

        // A fair share is 0.333 with a spread of about 0.003 over 20,000 draws, so the limits are
        // wide for an even generator yet far from the biased 0.5.
        Assert.InRange(inFirstThird / (double)Draws, 0.31, 0.36);
    }

    [Fact]
    public void Value_stays_in_the_unit_interval_and_spreads_over_it()
    {
        var random = new SeededRandom(13);
        var tenths = new int[10];
        for (var i = 0; i < 10_000; i++)
        {
            var value = random.Value;
            Assert.InRange(value, 0f, 1f);
            // InRange accepts 1 itself, so it is ruled out separately; it would also index past
            // the ten counters.
            Assert.NotEqual(1f, value);
            tenths[(int)(value * 10)]++;
        }

        // Each tenth expects 1000 with a spread of about 30, so 150 either way is generous.
        Assert.All(tenths, count => Assert.InRange(count, 850, 1150));
    }

    [Theory]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(7.25f, -2.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(float.MinValue, float.MaxValue)]
    public void A_float_range_stays_within_its_ends(float a, float b)
    {
        var random = new SeededRandom(17);
        // The ends may come in either order, so they are sorted for the checks only.
        var low = Math.Min(a, b);
        var high = Math.Max(a, b);
        var lowHalf = 0;
        for (var i = 0; i < 5000; i++)
        {
            var value = random.Range(a, b);
            Assert.InRange(value, low, high);
            // Halving before adding keeps the midpoint finite even for huge ends.
            if (value < low / 2 + high / 2)
            {
                lowHalf++;
            }
        }

        // An even spread puts about 2500 of the 5000 draws below the midpoint.
        Assert.InRange(lowHalf, 2250, 2750);
    }

    [Fact]
    public void A_float_range_with_equal_ends_returns_that_value()
    {
        var random = new SeededRandom(19);
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
    }
}
