namespace BusyFingers.Platform.Audio;

/// <summary>A sweep as a factor on the starting frequency, moving evenly in pitch and shaped in time.</summary>
internal readonly struct Glide
{
    private readonly double octaves;
    private readonly double time;
    private readonly SweepCurve curve;

    private Glide(double octaves, double time, SweepCurve curve)
    {
        this.octaves = octaves;
        this.time = time;
        this.curve = curve;
    }

    /// <param name="sweep">The sweep, or null for none.</param>
    /// <param name="from">Where the sweep starts, in Hz.</param>
    /// <param name="wholeTime">Seconds the sweep takes when it names no time: the layer or note.</param>
    public static Glide From(SweepDefinition? sweep, double from, double wholeTime)
    {
        if (sweep == null)
        {
            return new Glide(0, 1, SweepCurve.Linear);
        }
        var octaves = sweep.To is { } to ? Math.Log2(to / from) : sweep.Semitones!.Value / 12.0;
        return new Glide(octaves, Math.Max(sweep.Time ?? wholeTime, 1e-6), sweep.Curve);
    }

    public bool Moves => octaves != 0;

    public double Factor(double t) => octaves == 0 ? 1 : Math.Pow(2, octaves * Shapes.Ease(curve, t / time));
}
