using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>What the synthesizer promises any definition: level, clean edges, pitch, timing.</summary>
public sealed class SynthTests
{
    private static readonly double Ceiling = Pcm.FullScale * Math.Pow(10, SoundLevels.CeilingDb / 20);

    [Theory]
    [InlineData(-3.0)]
    [InlineData(-14.0)]
    [InlineData(-30.0)]
    public void The_peak_lands_on_the_asked_level_whatever_the_layer_gains(double peakDb)
    {
        var quiet = Synth.Of($$"""{ "duration": 0.3, "peakDb": {{peakDb}}, "layers": [ { "wave": "sine", "frequency": 300, "gain": 0.01 } ] }""");
        var loud = Synth.Of($$"""{ "duration": 0.3, "peakDb": {{peakDb}}, "layers": [ { "wave": "sine", "frequency": 300, "gain": 4 }, { "noise": "white", "gain": 4 } ] }""");

        Assert.Equal(peakDb, Pcm.PeakDb(quiet), 0.01);
        Assert.Equal(peakDb, Pcm.PeakDb(loud), 0.01);
    }

    [Fact]
    public void A_one_shot_that_starts_and_stops_hard_is_still_faded_at_both_ends()
    {
        // full-level noise and square from the first sample to the last, with the sharpest edges allowed
        var hard = Synth.Of("""
            { "duration": 0.2, "layers": [
              { "wave": "square", "frequency": 1000, "envelope": { "attack": 0.001, "release": 0.005 } },
              { "noise": "white", "envelope": { "attack": 0.001, "release": 0.005 } } ] }
            """);

        EdgeChecks.AssertRampedEnds(hard, Ceiling, Pcm.Rate / 200);
    }

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("square")]
    [InlineData("saw")]
    public void Every_waveform_plays_at_its_frequency(string wave)
    {
        var tone = Synth.Of($$"""{ "duration": 0.5, "layers": [ { "wave": "{{wave}}", "frequency": 220 } ] }""");

        Assert.Equal(220, Pcm.RisingCrossingsPerSecond(tone, 0, tone.Length), 2.0);
    }

    [Fact]
    public void A_pitch_sweep_ends_on_its_target_and_holds_it()
    {
        var plop = Synth.Of("""{ "duration": 0.5, "layers": [ { "wave": "sine", "frequency": 800, "sweep": { "to": 200, "time": 0.1, "curve": "easeOut" } } ] }""");

        Assert.Equal(200, Pcm.RisingCrossingsPerSecond(plop, Pcm.Rate / 5, Pcm.Rate * 9 / 20), 5.0);
        Assert.InRange(Pcm.RisingCrossingsPerSecond(plop, 0, Pcm.Rate / 100), 500, 900);
    }

    [Theory]
    [InlineData(60, 0.25, 0.25)]
    [InlineData(120, 1.0, 0.5)]
    [InlineData(100, 1.5, 0.9)]
    public void Notes_sound_on_their_beats_and_end_with_their_envelopes(double tempo, double at, double seconds)
    {
        var note = Synth.Of($$"""
            { "duration": 1.5, "layers": [ { "wave": "sine", "envelope": { "attack": 0.002, "decay": 0.2, "sustain": 0 },
              "notes": { "tempo": {{tempo}}, "play": [ ["A4", {{at}}, 1] ] } } ] }
            """);
        var onset = Array.FindIndex(note, x => Math.Abs((int)x) > 200);
        var last = Array.FindLastIndex(note, x => Math.Abs((int)x) > 200);

        Assert.Equal(seconds, onset / (double)Pcm.Rate, 0.003);
        Assert.InRange((last - onset) / (double)Pcm.Rate, 0.1, 0.2);
    }

    [Fact]
    public void Noise_follows_the_seed()
    {
        static string Noise(int seed) => $$"""{ "duration": 0.2, "seed": {{seed}}, "layers": [ { "noise": "white" } ] }""";

        Assert.Equal(Synth.Of(Noise(7)), Synth.Of(Noise(7)));
        Assert.NotEqual(Synth.Of(Noise(7)), Synth.Of(Noise(8)));
    }

    [Fact]
    public void A_layer_starts_and_stops_where_it_is_placed()
    {
        var placed = Synth.Of("""{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 300, "start": 0.4, "duration": 0.3 } ] }""");

        Assert.True(Pcm.PeakDb(placed.AsSpan(0, (int)(0.399 * Pcm.Rate))) < -80);
        Assert.True(Pcm.PeakDb(placed.AsSpan((int)(0.45 * Pcm.Rate), Pcm.Rate / 10)) > -4);
        Assert.True(Pcm.PeakDb(placed.AsSpan((int)(0.701 * Pcm.Rate))) < -80);
    }
}
