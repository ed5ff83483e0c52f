namespace BusyFingers.Platform.Audio;

/// <summary>
/// One voice of a sound: a tone (<see cref="Wave"/>, at one <see cref="Frequency"/> or playing
/// <see cref="Notes"/>) or a noise (<see cref="Noise"/>, optionally broken into <see cref="Grains"/>),
/// shaped by an envelope, a filter and LFOs, and mixed in at <see cref="Gain"/>.
/// </summary>
public sealed record LayerDefinition
{
    public Waveform? Wave { get; init; }
    public NoiseColour? Noise { get; init; }

    /// <summary>Hz: the tone's pitch, or the root that numeric notes count semitones from (C4 when absent).</summary>
    public double? Frequency { get; init; }

    /// <summary>A pitch glide from the start of the tone or of each note.</summary>
    public SweepDefinition? Sweep { get; init; }

    public FmDefinition? Fm { get; init; }
    public NotePattern? Notes { get; init; }
    public GrainDefinition? Grains { get; init; }
    public FilterDefinition? Filter { get; init; }

    /// <summary>Shapes each note, or the whole layer when it has no notes.</summary>
    public EnvelopeDefinition? Envelope { get; init; }

    public IReadOnlyList<LfoDefinition> Lfos { get; init; } = [];

    /// <summary>Linear mix level relative to the other layers (the sound is normalised afterwards).</summary>
    public double Gain { get; init; } = 1.0;

    /// <summary>Seconds from the start of the sound where the layer begins (one-shots only).</summary>
    public double? Start { get; init; }

    /// <summary>Seconds the layer sounds, its release included; to the end of the sound when absent.</summary>
    public double? Duration { get; init; }
}
