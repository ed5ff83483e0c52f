namespace BusyFingers.Platform.Audio;

/// <summary>
/// Notes played by a tone layer, timed in beats at <see cref="Tempo"/> beats a minute (60 makes beats
/// seconds). Each entry of <see cref="Play"/> is written <c>[note, at, length]</c> or
/// <c>[note, at, length, velocity]</c>, the note a name ("C5", "F#4", "Bb3") or semitones above the
/// layer's frequency.
/// </summary>
public sealed record NotePattern
{
    public double Tempo { get; init; } = 60.0;

    [System.Text.Json.Serialization.JsonRequired]
    public IReadOnlyList<NoteEvent> Play { get; init; } = [];
}
