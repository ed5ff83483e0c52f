namespace BusyFingers.Platform.Audio;

/// <summary>
/// The LFOs of a layer aimed at one target, summed. In a loop every rate is nudged to a whole number of
/// cycles per turn, so the wobble is at the same point when the loop comes round.
/// </summary>
internal sealed class Wobble
{
    private readonly double[] rates;
    private readonly double[] depths;
    private readonly double[] decays;

    public Wobble(IReadOnlyList<LfoDefinition> lfos, LfoTarget target, double? loopSeconds)
    {
        var mine = lfos.Where(l => l.Target == target).ToArray();
        rates = mine.Select(l => loopSeconds is { } turn ? Math.Max(1, Math.Round(l.Rate * turn)) / turn : l.Rate).ToArray();
        depths = mine.Select(l => l.Depth).ToArray();
        decays = mine.Select(l => l.Decay ?? double.PositiveInfinity).ToArray();
    }

    public bool Any => rates.Length > 0;

    /// <summary>Sum of depth times a sine starting at 0: semitones for pitch, octaves for cutoff.</summary>
    public double Swing(double t)
    {
        var sum = 0.0;
        for (var i = 0; i < rates.Length; i++)
        {
            sum += Depth(i, t) * Math.Sin(2 * Math.PI * rates[i] * t);
        }
        return sum;
    }

    /// <summary>The amplitude factor: 1 at the start and at each crest, 1 - depth at each trough.</summary>
    public double Gain(double t)
    {
        var gain = 1.0;
        for (var i = 0; i < rates.Length; i++)
        {
            gain *= 1 - (Depth(i, t) * (0.5 - (0.5 * Math.Cos(2 * Math.PI * rates[i] * t))));
        }
        return gain;
    }

    private double Depth(int i, double t) => double.IsPositiveInfinity(decays[i]) ? depths[i] : depths[i] * Math.Exp(-t / decays[i]);
}
