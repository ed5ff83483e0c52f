namespace BusyFingers.Platform.Audio;

/// <summary>
/// Takes out the slow drift below about 20 Hz that low noises carry: it is inaudible, wastes headroom
/// and would make the peak limiter turn the sound down for nothing. In a loop it runs round twice, like
/// every filter, so it is settled at the seam.
/// </summary>
internal static class DcBlocker
{
    private const double CornerHz = 20;

    public static void Apply(float[] samples, bool ring)
    {
        var pole = 1 - (2 * Math.PI * CornerHz / SoundSynth.SampleRate);
        double previousIn = ring ? samples[^1] : 0, previousOut = 0;
        var passes = ring ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var i = 0; i < samples.Length; i++)
            {
                double x = samples[i];
                var y = x - previousIn + (pole * previousOut);
                previousIn = x;
                previousOut = y;
                if (keep)
                {
                    samples[i] = (float)y;
                }
            }
        }
    }
}
