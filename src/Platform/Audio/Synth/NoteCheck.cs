namespace BusyFingers.Platform.Audio;

internal static class NoteCheck
{
    public static void Check(NotePattern notes, DefinitionRules rules, string where)
    {
        rules.Range(notes.Tempo, 10, 600, $"{where}.tempo", " beats a minute");
        rules.Require(notes.Play.Count > 0, $"{where}.play", "a pattern needs at least one note");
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
            rules.Range(note.At, 0, 10000, at, " beats (start)");
            rules.Positive(note.Length, 1000, at, " beats (length)");
            rules.Positive(note.Velocity, 1, at, " (velocity)");
        }
    }
}
