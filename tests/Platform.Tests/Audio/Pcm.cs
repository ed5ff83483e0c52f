namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>Measurements of 16-bit PCM that the sound tests judge by.</summary>
internal static class Pcm
{
    public const int Rate = 44100;
    public const double FullScale = short.MaxValue;

    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9) / FullScale);

    public static double PeakDb(ReadOnlySpan<short> s)
    {
        var peak = 0;
        foreach (var x in s)
        {
            peak = Math.Max(peak, Math.Abs((int)x));
        }
        return Db(peak);
    }

    /// <summary>Loudness as the ear roughly takes it: the RMS of the loudest 50 ms, in dBFS.</summary>
    public static double LoudestDb(ReadOnlySpan<short> s)
    {
        var window = Math.Min(Rate / 20, s.Length);
        double sum = 0, loudest = 0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += (double)s[i] * s[i];
            if (i >= window)
            {
                sum -= (double)s[i - window] * s[i - window];
            }
            if (i >= window - 1)
            {
                loudest = Math.Max(loudest, sum / window);
            }
        }
        return Db(Math.Sqrt(loudest));
    }

    /// <summary>Largest change from one sample to the next between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static int LargestStep(ReadOnlySpan<short> s, int from, int to)
    {
        var largest = 0;
        for (var i = Math.Max(from, 1); i < Math.Min(to, s.Length); i++)
        {
            largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        }
        return largest;
    }

    /// <summary>Crossings of zero going up, a pitch estimate for tones and a brightness estimate for noise.</summary>
    public static double RisingCrossingsPerSecond(ReadOnlySpan<short> s, int from, int to)
    {
        var count = 0;
        for (var i = from + 1; i < to; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
            {
                count++;
            }
        }
        return count * (double)Rate / (to - from);
    }

    /// <summary>The highest normalised correlation of two sounds with one shifted by up to <paramref name="maxLag"/> samples.</summary>
    public static double MostAlike(ReadOnlySpan<short> a, ReadOnlySpan<short> b, int maxLag, int lagStep)
    {
        var best = 0.0;
        for (var lag = -maxLag; lag <= maxLag; lag += lagStep)
        {
            double ab = 0, aa = 0, bb = 0;
            for (var i = Math.Max(0, -lag); i < a.Length && i + lag < b.Length; i++)
            {
                double x = a[i], y = b[i + lag];
                ab += x * y;
                aa += x * x;
                bb += y * y;
            }
            best = Math.Max(best, Math.Abs(ab) / Math.Sqrt(Math.Max(aa * bb, 1)));
        }
        return best;
    }
}
