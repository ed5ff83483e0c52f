using System.Text.Json.Serialization;

namespace BusyFingers.Platform.Audio;

/// <summary>One note of a pattern: a name or a semitone offset, its start and length in beats, its velocity.</summary>
[JsonConverter(typeof(NoteEventConverter))]
public sealed record NoteEvent(string? Name, double Semitones, double At, double Length, double Velocity = 1.0);
