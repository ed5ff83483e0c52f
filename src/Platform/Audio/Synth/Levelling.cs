namespace BusyFingers.Platform.Audio;

/// <summary>
/// Brings a mixed sound to its kind's level: scaled to the kind's loudness, with the peaks that would pass the
/// kind's ceiling held under it by the limiter. Limiting takes a little loudness away, so the gain is raised
/// again and the limiter run again from the unlimited mix until the loudness lands; a sound too spiky to reach
/// its loudness under its ceiling stops after <see cref="MostLimitingDb"/> and comes out quieter (the content
/// tests name it).
/// </summary>
internal static class Levelling
{
    /// <summary>The most gain the limiter may have to take back; past this a sound needs a calmer definition.</summary>
    public const double MostLimitingDb = 12;

    private const int Rounds = 12;

    /// <summary>Close enough to the kind's loudness (about 0.05 dB).</summary>
    private const double Tolerance = 0.006;

    /// <summary>Returns the levelled samples, in fractions of full scale.</summary>
    public static float[] Apply(float[] mix, SoundLevel level, bool loop)
    {
        var loudness = Loudness.Of(mix);
        if (loudness <= 0)
        {
            return mix;
        }
        var gain = level.Loudness / loudness;
        var mostGain = gain * Decibels.ToAmplitude(MostLimitingDb);
        var result = Scaled(mix, gain);
        for (var round = 0; round < Rounds && Peak(result) > level.Peak; round++)
        {
            PeakLimiter.Apply(result, level.Peak, loop);
            var reached = Loudness.Of(result);
            if (Math.Abs((reached / level.Loudness) - 1) <= Tolerance || gain >= mostGain)
            {
                break;
            }
            gain = Math.Min(mostGain, gain * level.Loudness / reached);
            result = Scaled(mix, gain);
        }
        if (Peak(result) > level.Peak)
        {
            PeakLimiter.Apply(result, level.Peak, loop);
        }
        return result;
    }

    private static float[] Scaled(float[] mix, double gain)
    {
        var scaled = new float[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            scaled[i] = (float)(mix[i] * gain);
        }
        return scaled;
    }

    private static double Peak(float[] samples)
    {
        var peak = 0.0;
        foreach (var x in samples)
        {
            peak = Math.Max(peak, Math.Abs((double)x));
        }
        return peak;
    }
}
