namespace BusyFingers.Platform.Audio;

/// <summary>
/// Frequency modulation for bells and mallets: a sine modulator at <see cref="Ratio"/> times the tone's
/// frequency bends its phase by <see cref="Index"/>, fading with time constant <see cref="Decay"/>
/// seconds so the bright strike settles into a pure ring. Whole ratios sound harmonic, others bell-like.
/// </summary>
public sealed record FmDefinition
{
    [System.Text.Json.Serialization.JsonRequired]
    public double Ratio { get; init; }

    [System.Text.Json.Serialization.JsonRequired]
    public double Index { get; init; }

    public double? Decay { get; init; }
}
