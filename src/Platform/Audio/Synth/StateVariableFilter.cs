namespace BusyFingers.Platform.Audio;

/// <summary>
/// A two-pole state-variable filter in trapezoidal form, which stays stable however fast its cutoff
/// sweeps. The band-pass is scaled to unity at its centre so narrowing it does not make it louder. In a
/// loop it runs round the buffer twice and keeps the second turn, so it is settled at the seam.
/// </summary>
internal static class StateVariableFilter
{
    private const double SampleRate = SoundSynth.SampleRate;

    public static void Apply(float[] buffer, FilterDefinition filter, Wobble cutoffWobble, bool ring)
    {
        var glide = Glide.From(filter.Sweep, filter.Cutoff, buffer.Length / SampleRate);
        var k = 1 / filter.Q;
        double ic1 = 0, ic2 = 0, a1 = 0, a2 = 0, a3 = 0, lastCutoff = double.NaN;
        var passes = ring ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var i = 0; i < buffer.Length; i++)
            {
                var cutoff = CutoffAt(filter, glide, cutoffWobble, i / SampleRate);
                if (cutoff != lastCutoff)
                {
                    lastCutoff = cutoff;
                    var g = Math.Tan(Math.PI * cutoff / SampleRate);
                    a1 = 1 / (1 + (g * (g + k)));
                    a2 = g * a1;
                    a3 = g * a2;
                }
                double v0 = buffer[i];
                var v3 = v0 - ic2;
                var v1 = (a1 * ic1) + (a2 * v3);
                var v2 = ic2 + (a2 * ic1) + (a3 * v3);
                ic1 = (2 * v1) - ic1;
                ic2 = (2 * v2) - ic2;
                if (keep)
                {
                    buffer[i] = (float)(filter.Type switch
                    {
                        FilterKind.Highpass => v0 - (k * v1) - v2,
                        FilterKind.Bandpass => k * v1,
                        _ => v2,
                    });
                }
            }
        }
    }

    private static double CutoffAt(FilterDefinition filter, Glide glide, Wobble wobble, double t)
    {
        var cutoff = filter.Cutoff * glide.Factor(t);
        if (wobble.Any)
        {
            cutoff *= Math.Pow(2, wobble.Swing(t));
        }
        return Math.Clamp(cutoff, 10, SampleRate * 0.45);
    }
}
