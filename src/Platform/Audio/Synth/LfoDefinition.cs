namespace BusyFingers.Platform.Audio;

/// <summary>
/// A sine wobble of <see cref="Rate"/> Hz on pitch (depth in semitones), amplitude (depth 0 to 1, the
/// share of the level it takes away at its trough) or filter cutoff (depth in octaves). With
/// <see cref="Decay"/> seconds its depth dies away, as in a spring's boing.
/// </summary>
public sealed record LfoDefinition
{
    [System.Text.Json.Serialization.JsonRequired]
    public LfoTarget Target { get; init; }

    [System.Text.Json.Serialization.JsonRequired]
    public double Rate { get; init; }

    [System.Text.Json.Serialization.JsonRequired]
    public double Depth { get; init; }

    public double? Decay { get; init; }
}
