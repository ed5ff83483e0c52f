namespace BusyFingers.Platform.Audio;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain a level from 0 to 1). Sustain 0 makes a
/// percussive attack-decay shape that ends after <see cref="Decay"/>. Every stage starts and ends
/// smoothly, so a note never clicks.
/// </summary>
public sealed record EnvelopeDefinition
{
    public double Attack { get; init; } = 0.005;
    public double Decay { get; init; }
    public double Sustain { get; init; } = 1.0;
    public double Release { get; init; } = 0.02;
}
