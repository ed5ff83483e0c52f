namespace BusyFingers.Platform.Audio;

/// <summary>A two-pole state-variable filter on the layer; its cutoff may sweep and follow a cutoff LFO.</summary>
public sealed record FilterDefinition
{
    [System.Text.Json.Serialization.JsonRequired]
    public FilterKind Type { get; init; }

    /// <summary>Hz; the centre for a band-pass.</summary>
    [System.Text.Json.Serialization.JsonRequired]
    public double Cutoff { get; init; }

    /// <summary>Resonance: 0.707 is flat, higher rings and narrows a band-pass.</summary>
    public double Q { get; init; } = 0.707;

    public SweepDefinition? Sweep { get; init; }
}
