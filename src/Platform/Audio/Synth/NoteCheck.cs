namespace BusyFingers.Platform.Audio;

internal static class NoteCheck
{
    /// <param name="notes">The pattern.</param>
    /// <param name="room">Seconds from the layer's start to the end of the sound: every note must start within them.</param>
    /// <param name="rules">Where errors go.</param>
    /// <param name="where">The pattern's place in the file.</param>
    public static void Check(NotePattern notes, double room, DefinitionRules rules, string where)
    {
        rules.Range(notes.Tempo, 10, 600, $"{where}.tempo", " beats a minute");
        rules.Require(notes.Play.Count > 0, $"{where}.play", "a pattern needs at least one note");
        var beats = room * notes.Tempo / 60;
        for (var i = 0; i < notes.Play.Count; i++)
        {
            var note = notes.Play[i];
            var at = $"{where}.play[{i}]";
            if (note.Name is { } name)
            {
                rules.Require(NoteNames.TryFrequency(name, out _), at,
                    $"\"{name}\" is not a note name like C4, F#3 or Bb5");
            }
            else
            {
                rules.Range(note.Semitones, -60, 60, at, " semitones");
            }
            rules.Require(note.At >= 0 && note.At < beats, at,
                $"starts at beat {note.At}, outside the sound's {beats:0.###} beats at tempo {notes.Tempo}");
            rules.Positive(note.Length, 1000, at, " beats (length)");
            rules.Positive(note.Velocity, 1, at, " (velocity)");
        }
    }
}
