/*
 * Renders a pattern's notes one by one through a shared voice and envelope, turning beats into
 * seconds and seconds into sample positions.
 */
namespace BusyFingers.Platform.Audio;

/// <summary>Plays a layer's note pattern: each note a voice at its own pitch, time, length and velocity.</summary>
internal static class NotePlayer
{
    private const double SampleRate = SoundSynth.SampleRate;

    public static void Play(LayerDefinition layer, NotePattern notes, float[] buffer, double? loopSeconds)
    {
        var voice = new ToneVoice(layer, loopSeconds);
        var envelope = new Envelope(layer.Envelope ?? Envelope.Default);
        // Seconds per beat: at tempo 120 it is 0.5, so a note at beat 3 starts at 1.5 seconds.
        var beat = 60.0 / notes.Tempo;
        var root = layer.Frequency ?? NoteNames.DefaultRoot;
        var wrap = loopSeconds != null;
        foreach (var note in notes.Play)
        {
            var offset = SoundSynth.SampleIndex(note.At * beat);
            // A one-shot drops a note starting past the end; a loop folds its start back into the
            // ring with the modulo below.
            if (!wrap && offset >= buffer.Length)
            {
                continue;
            }
            var gate = note.Length * beat;
            var count = (int)Math.Ceiling(envelope.End(gate) * SampleRate);
            var velocity = note.Velocity;
            voice.Render(buffer, offset % buffer.Length, count, Pitch(note, root), t => velocity * envelope.Level(t, gate), wrap);
        }
    }

    private static double Pitch(NoteEvent note, double root)
    {
        if (note.Name is { } name && NoteNames.TryFrequency(name, out var frequency))
        {
            return frequency;
        }
        // Twelve semitones double the root, and 0 gives the root itself.
        return root * Math.Pow(2, note.Semitones / 12);
    }
}
