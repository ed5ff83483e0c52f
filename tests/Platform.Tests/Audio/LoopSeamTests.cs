namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>
/// Loops built to trip a naive renderer: a pitch that does not fit the loop a whole number of times, a
/// filter whose state at the end differs from a fresh start, a note still ringing when the loop ends,
/// wobbles at rates that do not divide the loop, grains running off the end.
/// </summary>
public sealed class LoopSeamTests
{
    public static TheoryData<string, double, string> Loops => new()
    {
        { "a pitch that does not fit", 1.0, """{ "wave": "sine", "frequency": 441.37 }""" },
        { "a saw with wobbling pitch", 0.7, """{ "wave": "saw", "frequency": 97.3, "lfos": [ { "target": "pitch", "rate": 3.3, "depth": 1 } ] }""" },
        { "FM with a whole ratio", 0.5, """{ "wave": "sine", "frequency": 123.4, "fm": { "ratio": 3, "index": 2 } }""" },
        { "brown noise alone", 0.6, """{ "noise": "brown" }""" },
        { "dark filtered noise", 0.8, """{ "noise": "white", "filter": { "type": "lowpass", "cutoff": 150, "q": 2 } }""" },
        { "brown noise with a wobbling cutoff", 1.3, """{ "noise": "brown", "filter": { "type": "bandpass", "cutoff": 300, "q": 3 }, "lfos": [ { "target": "cutoff", "rate": 1.7, "depth": 1 } ] }""" },
        { "pink noise with a slow swell", 1.1, """{ "noise": "pink", "filter": { "type": "lowpass", "cutoff": 400 }, "lfos": [ { "target": "amplitude", "rate": 0.6, "depth": 0.9 } ] }""" },
        { "a note ringing past the end", 1.0, """{ "wave": "triangle", "envelope": { "decay": 0.8, "sustain": 0 }, "notes": { "play": [ ["C3", 0.1, 0.2], ["G3", 0.9, 0.5] ] } }""" },
        { "grains running off the end", 0.5, """{ "noise": "pink", "grains": { "rate": 200, "length": 0.05 }, "filter": { "type": "lowpass", "cutoff": 300 } }""" },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_without_a_jump(string what, double seconds, string layer)
    {
        var loop = Synth.Loop(seconds, layer);

        Assert.True(what.Length > 0);
        Assert.Equal((int)Math.Round(seconds * Pcm.Rate), loop.Length);
        EdgeChecks.AssertSeamless(loop);
    }

    [Fact]
    public void A_ringing_note_is_heard_again_at_the_start_of_the_loop()
    {
        var loop = Synth.Loop(1.0, """{ "wave": "sine", "envelope": { "decay": 0.6, "sustain": 0 }, "notes": { "play": [ ["A4", 0.8, 0.6] ] } }""");

        // the note starts at 0.8 s and rings for 0.6 s: its last 0.4 s belong at the start of the loop
        Assert.True(Pcm.PeakDb(loop.AsSpan(0, Pcm.Rate / 10)) > -30);
        Assert.Equal(440, Pcm.RisingCrossingsPerSecond(loop, 0, Pcm.Rate / 10), 15.0);
        Assert.True(Pcm.PeakDb(loop.AsSpan(Pcm.Rate / 2, Pcm.Rate / 4)) < -60);
    }
}
