namespace BusyFingers.Platform.Audio;

/// <summary>
/// One synthesized sound as written in content/sounds: layers mixed together, levelled for its kind,
/// either a one-shot (faded in and out) or a seamless loop of exactly <see cref="Duration"/>.
/// </summary>
public sealed record SoundDefinition
{
    /// <summary>Length in seconds: the whole one-shot, or one turn of a loop.</summary>
    [System.Text.Json.Serialization.JsonRequired]
    public double Duration { get; init; }

    /// <summary>A loop repeats without a seam; a one-shot fades in and out over a few milliseconds.</summary>
    public bool Loop { get; init; }

    /// <summary>What the sound is for, which sets its loudness and its ceiling (see <see cref="SoundLevels"/>).</summary>
    public SoundKind Kind { get; init; } = SoundKind.Effect;

    /// <summary>Seeds every noise and grain generator of the sound, so the same file always gives the same samples.</summary>
    public int Seed { get; init; } = 1;

    [System.Text.Json.Serialization.JsonRequired]
    public IReadOnlyList<LayerDefinition> Layers { get; init; } = [];
}
