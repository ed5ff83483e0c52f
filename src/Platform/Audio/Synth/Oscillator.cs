namespace BusyFingers.Platform.Audio;

/// <summary>
/// One sample of a waveform at a phase in cycles. Every shape starts at 0 and rises, like a sine, and the
/// hard-edged shapes are softened: the square is a saturated sine, the saw is corrected at its jump
/// (polyBLEP) so it does not alias into a harsh fizz.
/// </summary>
internal static class Oscillator
{
    private const double SquareDrive = 4.0;
    private static readonly double SquareScale = 1 / Math.Tanh(SquareDrive);

    /// <param name="wave">The shape.</param>
    /// <param name="phase">Phase in cycles; any value.</param>
    /// <param name="step">Phase advance per sample (frequency over sample rate), used to smooth the saw.</param>
    public static double Sample(Waveform wave, double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        switch (wave)
        {
            case Waveform.Triangle:
                var q = p + 0.25;
                return 1 - (4 * Math.Abs(q - Math.Floor(q) - 0.5));
            case Waveform.Square:
                return Math.Tanh(SquareDrive * Math.Sin(2 * Math.PI * p)) * SquareScale;
            case Waveform.Saw:
                var s = p + 0.5;
                s -= Math.Floor(s);
                return (2 * s) - 1 - Blep(s, step);
            default:
                return Math.Sin(2 * Math.PI * p);
        }
    }

    /// <summary>Polynomial band-limited step: removes the aliasing of the saw's jump at phase 0.</summary>
    private static double Blep(double p, double step)
    {
        if (step <= 0)
        {
            return 0;
        }
        if (p < step)
        {
            var x = p / step;
            return (x + x) - (x * x) - 1;
        }
        if (p > 1 - step)
        {
            var x = (p - 1) / step;
            return (x * x) + (x + x) + 1;
        }
        return 0;
    }
}
