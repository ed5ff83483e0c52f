namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>The click checks shared by the content sounds and the synthesizer's own fixtures.</summary>
internal static class EdgeChecks
{
    /// <summary>Silence plus at most one LSB-scale step at the very first and last sample.</summary>
    private const int EndSample = 2;

    /// <summary>
    /// A one-shot starts and ends at silence and stays under a straight ramp from 0 to the ceiling over
    /// its first <paramref name="ramp"/> samples (and mirrored at the end), so it cannot click.
    /// </summary>
    public static void AssertRampedEnds(ReadOnlySpan<short> s, double ceiling, int ramp)
    {
        Assert.InRange(Math.Abs((int)s[0]), 0, EndSample);
        Assert.InRange(Math.Abs((int)s[^1]), 0, EndSample);
        for (var i = 0; i < Math.Min(ramp, s.Length / 2); i++)
        {
            var limit = ceiling * (i + 1) / ramp;
            Assert.True(Math.Abs((int)s[i]) <= limit, $"sample {i} from the start is {s[i]}, over {limit:0}");
            Assert.True(Math.Abs((int)s[^(i + 1)]) <= limit, $"sample {i} from the end is {s[^(i + 1)]}, over {limit:0}");
        }
    }

    /// <summary>The step from a loop's last sample to its first is no bigger than any step 10 ms either side.</summary>
    public static void AssertSeamless(ReadOnlySpan<short> s)
    {
        var near = Pcm.Rate / 100;
        var seam = Math.Abs(s[0] - s[^1]);
        var nearby = Math.Max(Pcm.LargestStep(s, 1, near), Pcm.LargestStep(s, s.Length - near, s.Length));
        Assert.True(seam <= nearby, $"the seam steps {seam}, nearby steps reach {nearby}");
    }
}
