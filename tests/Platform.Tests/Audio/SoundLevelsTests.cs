using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>The mix the kinds make together, and the loudness measure every level is judged by.</summary>
public sealed class SoundLevelsTests
{
    /// <summary>The loudest things a scene plays at one moment: a win chime over a pour over the music, a pop over an effect over the music.</summary>
    public static TheoryData<SoundKind[]> Overlaps => new()
    {
        new[] { SoundKind.Effect, SoundKind.Ambience, SoundKind.Music },
        new[] { SoundKind.Click, SoundKind.Effect, SoundKind.Music },
        new[] { SoundKind.Click, SoundKind.Ambience, SoundKind.Music },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_loudest_overlaps_stay_under_the_mix_ceiling_even_with_every_peak_on_one_sample(SoundKind[] kinds)
    {
        var sum = kinds.Sum(k => SoundLevels.Of(k).Peak);

        Assert.True(Decibels.FromAmplitude(sum) <= SoundLevels.MixCeilingDb, $"{string.Join(" + ", kinds)} peak at {Decibels.FromAmplitude(sum):0.00} dBFS");
    }

    [Theory]
    [InlineData(SoundKind.Music)]
    [InlineData(SoundKind.Ambience)]
    [InlineData(SoundKind.Effect)]
    [InlineData(SoundKind.Click)]
    public void Each_kind_sits_within_10_dB_of_the_music_with_room_for_its_peaks(SoundKind kind)
    {
        var level = SoundLevels.Of(kind);

        Assert.InRange(level.LoudnessDb - SoundLevels.Music.LoudnessDb, 0, SoundLevels.MostAboveMusicDb);
        // ordinary sounds peak 10 to 14 dB over their loudness: they should need little or no limiting
        Assert.True(level.PeakDb - level.LoudnessDb >= 10, $"{kind} leaves only {level.PeakDb - level.LoudnessDb} dB for its peaks");
    }

    private static short[] Sine(double amplitude, double seconds, double silenceAfter = 0)
    {
        var samples = new short[(int)((seconds + silenceAfter) * Pcm.Rate)];
        for (var i = 0; i < (int)(seconds * Pcm.Rate); i++)
        {
            samples[i] = (short)Math.Round(amplitude * Math.Sin(2 * Math.PI * 440 * i / Pcm.Rate));
        }
        return samples;
    }

    [Fact]
    public void A_steady_tone_measures_its_rms_and_silence_after_it_is_left_out()
    {
        var rms = Pcm.Db(10000 / Math.Sqrt(2));

        Assert.Equal(rms, Loudness.Db(Sine(10000, 0.5)), 0.05);
        Assert.Equal(rms, Loudness.Db(Sine(10000, 0.5, silenceAfter: 2)), 0.2);
        Assert.Equal(rms, Loudness.Db(Sine(10000, 0.02)), 0.3);
        Assert.Equal(Decibels.Silence, Loudness.Db(new short[1000]));
    }

    [Fact]
    public void A_quieter_stretch_within_the_gate_counts_and_pulls_the_loudness_down()
    {
        var loud = Sine(10000, 0.5);
        var quieter = Sine(10000 / Math.Sqrt(10), 0.5); // 10 dB down: inside the 20 dB gate
        var both = loud.Concat(quieter).ToArray();

        // the mean of the two powers: 10 log10((1 + 0.1) / 2) = -2.6 dB under the loud half
        Assert.Equal(Loudness.Db(loud) - 2.6, Loudness.Db(both), 0.15);
    }
}
