namespace BusyFingers.Platform.Audio;

/// <summary>
/// A glide of a pitch or a filter cutoff, to <see cref="To"/> Hz or by <see cref="Semitones"/>, over
/// <see cref="Time"/> seconds (the whole layer or note when absent). It always moves evenly in pitch;
/// <see cref="Curve"/> shapes it in time.
/// </summary>
public sealed record SweepDefinition
{
    public double? To { get; init; }
    public double? Semitones { get; init; }
    public double? Time { get; init; }
    public SweepCurve Curve { get; init; } = SweepCurve.Linear;
}
