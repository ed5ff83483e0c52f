namespace BusyFingers.Platform.Audio;

/// <summary>
/// Fills a buffer with seeded noise. Pink and brown are white noise through small low-pass filters;
/// in a loop those filters run round the buffer twice and keep the second turn, so the coloured noise
/// carries on across the seam as if it had always been playing.
/// </summary>
internal static class NoiseSource
{
    private const int OneShotWarmUp = 4096;

    public static void Fill(float[] buffer, NoiseColour colour, ref SynthRandom random, bool ring)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)random.NextSigned();
        }
        if (colour == NoiseColour.White)
        {
            return;
        }
        var filter = new ColourFilter(colour);
        if (ring)
        {
            foreach (var white in buffer)
            {
                filter.Next(white);
            }
        }
        else
        {
            for (var i = 0; i < OneShotWarmUp; i++)
            {
                filter.Next(random.NextSigned());
            }
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)filter.Next(buffer[i]);
        }
    }

    /// <summary>
    /// Pink: three one-pole low-passes spread over the audible range add up to about -3 dB an octave.
    /// Brown: one leaky integrator, -6 dB an octave. Both scaled to about the loudness of white.
    /// </summary>
    private struct ColourFilter(NoiseColour colour)
    {
        private double a;
        private double b;
        private double c;

        public double Next(double white)
        {
            if (colour == NoiseColour.Brown)
            {
                a = (0.995 * a) + (0.1 * white);
                return a * 0.6;
            }
            a = (0.99765 * a) + (white * 0.0990460);
            b = (0.96300 * b) + (white * 0.2965164);
            c = (0.57000 * c) + (white * 1.0526913);
            return (a + b + c + (white * 0.1848)) * 0.2;
        }
    }
}
