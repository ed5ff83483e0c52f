/*
 * Feeds hand-written JSON to SoundDefinitionReader.Parse and to SoundLibrary, and checks what they
 * refuse and accept. Each row of Broken pairs a faulty definition with the path and the piece of
 * message expected in the exception, and one theory runs them all. A separate fact parses a
 * definition rich in optional parts, so that stricter checks cannot quietly shut out valid files.
 * The last fact goes through real files in a SoundFolder, to show that a fault surfaces when the
 * library is built.
 */
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>A definition that cannot be used fails loudly, naming the file, the place and what is wrong.</summary>
public sealed class SoundDefinitionErrorTests
{
    /// <summary>
    /// A valid layer for rows whose fault lies elsewhere, so that it adds no second error.
    /// </summary>
    private const string Tone = """{ "wave": "sine", "frequency": 440 }""";

    /// <summary>
    /// Each row holds the JSON, the expected path and a fragment of the message. Paths start at $
    /// and count from zero, so $.layers[1].lfos[0] is the second layer's first LFO. An unknown key
    /// is reported at the object that holds it, and a lone surrogate at $ however deep it sits.
    /// Keys are case-sensitive, which is why "Loop" is refused. In the row with tempo 120, 2 s hold
    /// 4 beats counted from 0, so a note at beat 4 would start just as the sound ends. A layer
    /// starting at 0.5 for 0.6 s would run to 1.1 s of 1.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // misspelt keys, at each depth
        { """{ "duration": 1, "durration": 2, "layers": [ TONE ] }""", "$", "\"durration\"" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 440, "wobble": 3 } ] }""", "$.layers[0]", "\"wobble\"" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 440, "envelope": { "sustian": 0 } } ] }""", "$.layers[0].envelope", "\"sustian\"" },
        { """{ "duration": 1, "layers": [ { "noise": "pink", "filter": { "type": "lowpass", "cutoff": 500, "sweep": { "too": 900 } } } ] }""", "$.layers[0].filter.sweep", "\"too\"" },
        { """{ "duration": 1, "layers": [ TONE, { "noise": "white", "lfos": [ { "target": "amplitude", "rate": 2, "depth": 0.5, "phase": 1 } ] } ] }""", "$.layers[1].lfos[0]", "\"phase\"" },
        { """{ "duration": 1, "Loop": true, "layers": [ TONE ] }""", "$", "\"Loop\"" },
        // wrong types and names
        { """{ "duration": "long", "layers": [ TONE ] }""", "$.duration", "" },
        { """{ "duration": 1, "layers": [ { "wave": "sawtooth", "frequency": 440 } ] }""", "$.layers[0].wave", "" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "notes": { "play": [ ["C5", 0] ] } } ] }""", "$.layers[0].notes.play[0]", "a note is" },
        { """{ "layers": [ TONE ] }""", "$", "duration" },
        { """{ "duration": 1, "kind": "loud", "layers": [ TONE ] }""", "$.kind", "" },
        // the level is the kind's: a peak asked for by hand is refused with a pointer to the kind
        { """{ "duration": 1, "peakDb": -6, "layers": [ TONE ] }""", "$", "\"kind\": music, ambience, effect or click" },
        // impossible values
        { """{ "duration": 0, "layers": [ TONE ] }""", "$.duration", "" },
        { """{ "duration": 1, "layers": [] }""", "$.layers", "at least one layer" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "noise": "pink", "frequency": 440 } ] }""", "$.layers[0]", "exactly one" },
        { """{ "duration": 1, "layers": [ { "wave": "sine" } ] }""", "$.layers[0]", "\"frequency\" or \"notes\"" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "notes": { "play": [ ["C5", 0, 1], ["H4", 1, 1] ] } } ] }""", "$.layers[0].notes.play[1]", "\"H4\"" },
        { """{ "duration": 2, "layers": [ { "wave": "sine", "notes": { "tempo": 120, "play": [ ["C5", 0, 1], ["C5", 4, 1] ] } } ] }""", "$.layers[0].notes.play[1]", "outside the sound's 4 beats" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 440, "envelope": { "release": 0 } } ] }""", "$.layers[0].envelope.release", "" },
        { """{ "duration": 1, "layers": [ { "noise": "white", "frequency": 440 } ] }""", "$.layers[0].frequency", "no pitch" },
        { """{ "duration": 1, "layers": [ { "noise": "white", "lfos": [ { "target": "cutoff", "rate": 2, "depth": 1 } ] } ] }""", "$.layers[0].lfos[0].target", "\"filter\"" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 440, "start": 0.5, "duration": 0.6 } ] }""", "$.layers[0].duration", "" },
        // text that is no text: an escaped lone surrogate as a key or a value
        { """{ "duration": 1, "\uDC00": 1, "layers": [ TONE ] }""", "$", "lone surrogate" },
        { """{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 440, "env\uD800": {} } ] }""", "$", "lone surrogate" },
        // what a loop cannot repeat
        { """{ "duration": 1, "loop": true, "layers": [ { "wave": "sine", "frequency": 440, "envelope": { "attack": 0.1 } } ] }""", "$.layers[0].envelope", "loop" },
        { """{ "duration": 1, "loop": true, "layers": [ { "wave": "sine", "frequency": 440, "sweep": { "to": 880 } } ] }""", "$.layers[0].sweep", "" },
        { """{ "duration": 1, "loop": true, "layers": [ { "wave": "sine", "frequency": 440, "fm": { "ratio": 3.5, "index": 1 } } ] }""", "$.layers[0].fm.ratio", "whole" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_definition_names_its_file_the_place_and_the_problem(string json, string where, string problem)
    {
        // TONE is swapped for the layer before parsing, at each place it occurs, so no row can use
        // that word as ordinary text. Assert.Throws wants this exact exception type; an error from
        // the JSON parser that escaped unwrapped would fail the row.
        var error = Assert.Throws<SoundDefinitionException>(() => SoundDefinitionReader.Parse(json.Replace("TONE", Tone), "Bad_Sound.json"));

        Assert.Equal("Bad_Sound.json", error.File);
        Assert.Equal(where, error.Where);
        // The message repeats the file name, so a log that shows only the message still tells
        // which definition to open.
        Assert.StartsWith("Bad_Sound.json: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Both comment styles must be skipped by the reader, although standard JSON has none.
    /// </summary>
    [Fact]
    public void Comments_and_every_kind_of_layer_are_accepted()
    {
        var sound = SoundDefinitionReader.Parse("""
            // a comment before
            {
              "duration": 1, /* and inside */
              "layers": [
                { "wave": "square", "frequency": 220, "fm": { "ratio": 2, "index": 1, "decay": 0.1 },
                  "sweep": { "semitones": -12, "time": 0.5, "curve": "easeInOut" },
                  "lfos": [ { "target": "pitch", "rate": 5, "depth": 0.5, "decay": 0.3 } ] },
                { "noise": "brown", "grains": { "rate": 30, "length": 0.01 },
                  "filter": { "type": "bandpass", "cutoff": 800, "q": 2, "sweep": { "to": 1600 } },
                  "start": 0.25, "duration": 0.5, "gain": 0.5 },
                { "wave": "saw", "frequency": 110, "notes": { "tempo": 120, "play": [ [0, 0, 1], [7, 1, 0.5, 0.5], ["Bb3", 1.5, 0.5] ] } }
              ]
            }
            """, "Every_Kind.json");

        Assert.Equal(3, sound.Layers.Count);
        // The numbers in ["Bb3", 1.5, 0.5] are the start and the length in beats. The event is
        // compared with a newly built one, so this relies on NoteEvent comparing by value.
        // Reaching it through Layers[2] also checks that layers keep their order in the file.
        Assert.Equal(new NoteEvent("Bb3", 0, 1.5, 0.5), sound.Layers[2].Notes!.Play[2]);
        Assert.Equal(NoiseColour.Brown, sound.Layers[1].Noise);
    }

    [Fact]
    public void A_library_over_a_folder_with_a_broken_file_fails_at_load_naming_it()
    {
        // The using declaration removes the folder even when an assertion below throws.
        using var folder = new SoundFolder();
        // A sound definition beside the faulty one shows that a single bad file stops the whole
        // library from loading.
        folder.Write("Good", """{ "duration": 0.2, "layers": [ { "wave": "sine", "frequency": 440 } ] }""");
        folder.Write("Broken_Sound", """{ "duration": 0.2, "layers": [ { "wave": "sine", "frequncy": 440 } ] }""");

        // Only the constructor runs, with no call to Get, so the misspelt key must be found while
        // loading and not when the sound is first played.
        var error = Assert.Throws<SoundDefinitionException>(() => new SoundLibrary(folder.Root));

        Assert.Equal("Broken_Sound.json", error.File);
        Assert.Contains("\"frequncy\"", error.Message);
    }
}
