/*
 * Renders short JSON definitions through Synth.Of and measures the 16-bit samples that come back.
 * Levels are read with Loudness.Db and Pcm.PeakDb, pitch by counting rising zero crossings, and
 * timing by finding the first and last samples above a threshold. No reference audio is stored, so
 * each expectation follows from SoundLevels or from the numbers in the definition. The tests share
 * just two constants, the linear Ceiling and the Ticks layers, and can run in any order.
 */
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>What the synthesizer promises any definition: its kind's level, clean edges, pitch, timing.</summary>
public sealed class SynthTests
{
    /// <summary>
    /// Decibels become a sample amplitude through 10^(dB/20): a ceiling of -6 dB, for instance,
    /// would be about half of full scale.
    /// </summary>
    private static readonly double Ceiling = Pcm.FullScale * Math.Pow(10, SoundLevels.MixCeilingDb / 20);

    [Theory]
    [InlineData("music")]
    [InlineData("ambience")]
    [InlineData("effect")]
    [InlineData("click")]
    public void Every_kind_lands_on_its_loudness_whatever_the_layer_gains(string kind)
    {
        // The definitions spell kinds in lower case, so the same text serves the JSON and, with
        // ignoreCase, the enum.
        var level = SoundLevels.Of(Enum.Parse<SoundKind>(kind, ignoreCase: true));
        var quiet = Synth.Of($$"""{ "duration": 0.3, "kind": "{{kind}}", "layers": [ { "wave": "sine", "frequency": 300, "gain": 0.01 } ] }""");
        // The sine alone is 400 times stronger than in the quiet version, about 52 dB, yet both
        // must measure the same.
        var loud = Synth.Of($$"""{ "duration": 0.3, "kind": "{{kind}}", "layers": [ { "wave": "sine", "frequency": 300, "gain": 4 }, { "noise": "pink", "gain": 4 } ] }""");

        Assert.Equal(level.LoudnessDb, Loudness.Db(quiet), 0.1);
        Assert.Equal(level.LoudnessDb, Loudness.Db(loud), 0.1);
        Assert.True(Pcm.PeakDb(loud) <= level.PeakDb + 0.01, $"peak {Pcm.PeakDb(loud):0.00} dBFS");
    }

    [Fact]
    public void A_sound_without_a_kind_is_an_effect() =>
        Assert.Equal(SoundLevels.Effect.LoudnessDb, Loudness.Db(Synth.Of("""{ "duration": 0.3, "layers": [ { "wave": "triangle", "frequency": 500 } ] }""")), 0.1);

    /// <summary>Sharp ticks over a quiet tone: far spikier than an effect's ceiling allows, so the limiter must work.</summary>
    private const string Ticks = """
        { "noise": "white", "grains": { "rate": 30, "length": 0.002 }, "filter": { "type": "highpass", "cutoff": 2000 } },
        { "wave": "sine", "frequency": 220, "gain": 0.03 }
        """;

    [Fact]
    public void Peaks_that_would_pass_the_ceiling_are_held_under_it_and_the_sound_still_reaches_its_loudness()
    {
        // Ticks holds two layers joined by a comma without the array brackets, so it can be
        // dropped into any definition. The seed fixes the noise, which keeps the measured peaks
        // the same from run to run.
        var spiky = Synth.Of($$"""{ "duration": 1, "seed": 3, "layers": [ {{Ticks}} ] }""");

        Assert.True(Pcm.PeakDb(spiky) <= SoundLevels.Effect.PeakDb + 0.01, $"peak {Pcm.PeakDb(spiky):0.00} dBFS");
        // The tolerance is 0.3 dB, wider than the 0.1 dB asked of sounds that are not built to be
        // spiky.
        Assert.Equal(SoundLevels.Effect.LoudnessDb, Loudness.Db(spiky), 0.3);
    }

    [Fact]
    public void A_limited_loop_still_joins_without_a_jump()
    {
        // The end of a loop is followed by its own start, so gain reduction near one edge has to
        // agree with the other or the join would click.
        var loop = Synth.Of($$"""{ "duration": 0.8, "loop": true, "kind": "ambience", "seed": 5, "layers": [ {{Ticks}} ] }""");

        Assert.True(Pcm.PeakDb(loop) <= SoundLevels.Ambience.PeakDb + 0.01);
        EdgeChecks.AssertSeamless(loop);
    }

    [Fact]
    public void A_lone_click_too_spiky_to_reach_its_loudness_stays_under_the_ceiling_and_comes_out_quieter()
    {
        var tick = Synth.Of("""{ "duration": 0.5, "layers": [ { "noise": "white", "start": 0.2, "duration": 0.001 } ] }""");

        Assert.True(Pcm.PeakDb(tick) <= SoundLevels.Effect.PeakDb + 0.01, $"peak {Pcm.PeakDb(tick):0.00} dBFS");
        // When ceiling and loudness cannot both be met the ceiling wins: this 1 ms burst must land
        // more than 1 dB below the effect level.
        Assert.True(Loudness.Db(tick) < SoundLevels.Effect.LoudnessDb - 1);
    }

    [Fact]
    public void Silence_around_a_sound_does_not_make_it_come_out_louder()
    {
        var bare = Synth.Of("""{ "duration": 0.3, "layers": [ { "wave": "sine", "frequency": 440 } ] }""");
        // The tone fills 0.3 s of 1.5 s, a fifth, and 10·log10(5) is about 7 dB: the error a plain
        // average would make. Equal peaks show that both tones got the same gain.
        var padded = Synth.Of("""{ "duration": 1.5, "layers": [ { "wave": "sine", "frequency": 440, "start": 0.6, "duration": 0.3 } ] }""");

        // measured as plain RMS the padded one would come out 7 dB louder; only its half-silent edge blocks count
        Assert.Equal(Pcm.PeakDb(bare), Pcm.PeakDb(padded), 0.5);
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

        // Pcm.Rate / 200 is 5 ms of samples, the same length as the release written in both
        // layers.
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

        // One crossing more or less within 0.5 s shifts the rate by 2 per second, which is what
        // the tolerance allows.
        Assert.Equal(220, Pcm.RisingCrossingsPerSecond(tone, 0, tone.Length), 2.0);
    }

    [Fact]
    public void A_pitch_sweep_ends_on_its_target_and_holds_it()
    {
        var plop = Synth.Of("""{ "duration": 0.5, "layers": [ { "wave": "sine", "frequency": 800, "sweep": { "to": 200, "time": 0.1, "curve": "easeOut" } } ] }""");

        // The window runs from 0.2 s to 0.45 s, after the 0.1 s sweep has ended and before the
        // sound does. It holds about 50 cycles of 200 Hz.
        Assert.Equal(200, Pcm.RisingCrossingsPerSecond(plop, Pcm.Rate / 5, Pcm.Rate * 9 / 20), 5.0);
        // In the first 10 ms a single crossing counts as 100 per second and the pitch is already
        // falling from 800, so only a broad range can be asked for.
        Assert.InRange(Pcm.RisingCrossingsPerSecond(plop, 0, Pcm.Rate / 100), 500, 900);
    }

    [Theory]
    [InlineData(60, 0.25, 0.25)]
    [InlineData(120, 1.0, 0.5)]
    [InlineData(100, 1.5, 0.9)]
    public void Notes_sound_on_their_beats_and_end_with_their_envelopes(double tempo, double at, double seconds)
    {
        // Beats count from zero and last 60 / tempo seconds: beat 1.5 at tempo 100 falls at 1.5 ×
        // 0.6 = 0.9 s.
        var note = Synth.Of($$"""
            { "duration": 1.5, "layers": [ { "wave": "sine", "envelope": { "attack": 0.002, "decay": 0.2, "sustain": 0 },
              "notes": { "tempo": {{tempo}}, "play": [ ["A4", {{at}}, 1] ] } } ] }
            """);
        // The cast to int matters because Math.Abs on a short throws for short.MinValue.
        var onset = Array.FindIndex(note, x => Math.Abs((int)x) > 200);
        var last = Array.FindLastIndex(note, x => Math.Abs((int)x) > 200);

        Assert.Equal(seconds, onset / (double)Pcm.Rate, 0.003);
        // With sustain at 0 the note dies away within its 0.2 s decay, and it drops under the
        // threshold somewhat before that.
        Assert.InRange((last - onset) / (double)Pcm.Rate, 0.1, 0.2);
    }

    [Fact]
    public void Noise_follows_the_seed()
    {
        static string Noise(int seed) => $$"""{ "duration": 0.2, "seed": {{seed}}, "layers": [ { "noise": "white" } ] }""";

        // xUnit compares arrays element by element, so the two renderings must match sample for
        // sample.
        Assert.Equal(Synth.Of(Noise(7)), Synth.Of(Noise(7)));
        Assert.NotEqual(Synth.Of(Noise(7)), Synth.Of(Noise(8)));
    }

    [Fact]
    public void A_layer_starts_and_stops_where_it_is_placed()
    {
        var placed = Synth.Of("""{ "duration": 1, "layers": [ { "wave": "sine", "frequency": 300, "start": 0.4, "duration": 0.3 } ] }""");

        // The silent windows stop 1 ms before the layer starts at 0.4 s and resume 1 ms after it
        // ends at 0.7 s, which keeps rounding at the edges out of the measurement.
        Assert.True(Pcm.PeakDb(placed.AsSpan(0, (int)(0.399 * Pcm.Rate))) < -80);
        Assert.True(Pcm.PeakDb(placed.AsSpan((int)(0.45 * Pcm.Rate), Pcm.Rate / 10)) > SoundLevels.Effect.LoudnessDb - 3);
        Assert.True(Pcm.PeakDb(placed.AsSpan((int)(0.701 * Pcm.Rate))) < -80);
    }
}
