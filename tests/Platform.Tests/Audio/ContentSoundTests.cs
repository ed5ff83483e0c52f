/*
 * Renders the game's sound definitions and measures the resulting 16-bit samples: loudness, peak,
 * edges, loop seams, pitch and likeness. xUnit builds one ContentSounds fixture for the class, so
 * a clip synthesized for one test is reused by the next. Theories fed by ContentSounds.Names run
 * once per JSON file directly in the folder, while the facts walk the library's own names.
 * Loudness and Pcm do the measuring, EdgeChecks judges the ends, and SoundLevels supplies the
 * targets by each definition's kind.
 */
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>The game's own sounds keep the mix, click and loop rules, and sound like what they are for.</summary>
public sealed class ContentSoundTests(ContentSounds content) : IClassFixture<ContentSounds>
{
    /// <summary>
    /// Integer division gives 220 samples, a hair under 5 ms.
    /// </summary>
    private const int FiveMs = Pcm.Rate / 200;
    /// <summary>
    /// Turns the ceiling from dBFS into a sample value; dividing by 20 fits an amplitude ratio, so
    /// -6 dB, for example, would give about 0.501 * 32767 = 16422.
    /// </summary>
    private static readonly double Ceiling = Pcm.FullScale * Math.Pow(10, SoundLevels.MixCeilingDb / 20);

    /// <summary>How near a sound must land to its kind's loudness.</summary>
    private const double LoudnessToleranceDb = 0.5;

    private SoundClip Clip(string name) => content.Library.Get(name);

    [Theory]
    [MemberData(nameof(ContentSounds.Names), MemberType = typeof(ContentSounds))]
    public void Every_sound_synthesizes_to_its_length_at_its_kinds_loudness_and_under_its_kinds_ceiling(string name)
    {
        var clip = Clip(name);
        var definition = content.Library.Definition(name);
        var level = SoundLevels.Of(definition.Kind);
        var loudness = Loudness.Db(clip.Samples.Span);
        var peak = Pcm.PeakDb(clip.Samples.Span);

        Assert.Equal(SoundSynth.SampleCount(definition.Duration), clip.Samples.Length);
        Assert.True(Math.Abs(loudness - level.LoudnessDb) <= LoudnessToleranceDb,
            $"{definition.Kind} at {loudness:0.00} dBFS, not about {level.LoudnessDb}: too spiky to reach it under its ceiling? Calm its peaks.");
        // The slack of 0.01 dB is about 0.12 percent of amplitude, some 18 steps at a peak of
        // 16000, so rounding to whole samples cannot fail a sound that sits right at its ceiling.
        Assert.True(peak <= level.PeakDb + 0.01, $"peak {peak:0.00} dBFS over the {definition.Kind} ceiling {level.PeakDb}");
    }

    [Fact]
    public void Every_kind_of_sound_the_content_has_is_there_and_clicks_are_short()
    {
        var kinds = content.Library.Names.ToLookup(n => content.Library.Definition(n).Kind);

        // Needed beside the checks below, because Assert.All passes on an empty group; a lookup
        // gives an empty group for a missing kind instead of throwing.
        Assert.All(Enum.GetValues<SoundKind>(), k => Assert.NotEmpty(kinds[k]));
        Assert.All(kinds[SoundKind.Music], n => Assert.True(Clip(n).Loop, $"{n} is music and should loop"));
        Assert.All(kinds[SoundKind.Ambience], n => Assert.True(Clip(n).Loop, $"{n} is an ambience and should loop"));
        Assert.All(kinds[SoundKind.Click], n => Assert.True(!Clip(n).Loop && Clip(n).Seconds <= 0.6, $"{n} is a click and should be short"));
    }

    /// <summary>
    /// Compares two booleans for equality, so it fails both when a music clip's name is not
    /// recognised and when another kind's name is taken for music.
    /// </summary>
    [Fact]
    public void Exactly_the_sounds_of_kind_music_follow_the_music_volume()
    {
        // The volume is chosen by clip name as a voice starts, before its definition may have been read.
        Assert.All(content.Library.Names, n => Assert.True(
            MusicClips.IsMusic(n) == (content.Library.Definition(n).Kind == SoundKind.Music),
            $"{n} is {content.Library.Definition(n).Kind}, but the music volume {(MusicClips.IsMusic(n) ? "takes" : "leaves")} it"));
    }

    [Theory]
    [MemberData(nameof(ContentSounds.Names), MemberType = typeof(ContentSounds))]
    public void One_shots_rise_from_and_fall_to_silence_over_their_first_and_last_5_ms(string name)
    {
        var clip = Clip(name);
        // The theory data holds only names, so loops arrive here too and pass unmeasured. The next
        // theory does the reverse, so each name is measured by exactly one of the two.
        if (clip.Loop)
        {
            return;
        }

        // The ramp rises to the mix ceiling, not to the kind's own peak: sample 109 from either
        // end may reach 110/220, half of it.
        EdgeChecks.AssertRampedEnds(clip.Samples.Span, Ceiling, FiveMs);
    }

    [Theory]
    [MemberData(nameof(ContentSounds.Names), MemberType = typeof(ContentSounds))]
    public void Loops_join_with_no_bigger_step_than_their_samples_take_nearby(string name)
    {
        var clip = Clip(name);
        if (!clip.Loop)
        {
            return;
        }

        EdgeChecks.AssertSeamless(clip.Samples.Span);
    }

    [Fact]
    public void No_sound_stands_more_than_10_dB_above_the_music_and_none_is_quieter_than_it()
    {
        var music = Loudness.Db(Clip("Bg_Sound1").Samples.Span);

        // Guards the reference: were this clip of another kind, the differences below would be
        // taken from the wrong level.
        Assert.Equal(SoundKind.Music, content.Library.Definition("Bg_Sound1").Kind);
        foreach (var name in content.Library.Names)
        {
            var above = Loudness.Db(Clip(name).Samples.Span) - music;
            // The sound and the music may each miss their level by 0.5 dB, so a kind set level
            // with the music can measure 1 dB under it. The upper bound has no such slack.
            Assert.InRange(above, -LoudnessToleranceDb * 2, SoundLevels.MostAboveMusicDb);
        }
    }

    [Fact]
    public void The_music_is_16_bars_at_100_beats_a_minute()
    {
        // Four beats to the bar make 64 beats of 0.6 s, or 38.4 s, compared to three decimal
        // places.
        Assert.Equal(16 * 4 * 60.0 / 100, Clip("Bg_Sound1").Seconds, 3);
    }

    /// <summary>
    /// Groups of sounds with a similar use, not values of SoundKind. Each row's array reaches the
    /// test as one argument.
    /// </summary>
    public static TheoryData<string[]> Kinds => new()
    {
        new[] { "Win_Sound1", "Win_Sound2", "Win_Sound3", "Win_Sound4", "Win_Sound5" },
        new[] { "Flour_Sound", "Milk_Sound", "Pouring" },
        new[] { "Oven_Open_Sound", "Oven_Close_Sound" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Effects_of_a_kind_are_about_equally_loud(string[] names)
    {
        var loudness = names.ToDictionary(n => n, n => Pcm.LoudestDb(Clip(n).Samples.Span));

        // Limiting the spread between loudest and quietest limits the difference of every pair in
        // the group.
        Assert.True(loudness.Values.Max() - loudness.Values.Min() <= 4,
            string.Join(", ", loudness.Select(l => $"{l.Key} {l.Value:0.0} dB")));
    }

    [Fact]
    public void The_five_win_sounds_each_last_0_6_to_1_2_seconds_and_differ_from_one_another()
    {
        var wins = Enumerable.Range(1, 5).Select(i => Clip($"Win_Sound{i}")).ToArray();

        foreach (var win in wins)
        {
            Assert.False(win.Loop);
            Assert.InRange(win.Seconds, 0.6, 1.2);
        }
        for (var i = 0; i < wins.Length; i++)
        {
            for (var j = i + 1; j < wins.Length; j++)
            {
                // Tries shifts of up to 441 samples (10 ms) either way, in steps of 2, so a copy
                // that is merely delayed a little still counts as alike. An inverted copy does
                // too, since the correlation's sign is dropped.
                var alike = Pcm.MostAlike(wins[i].Samples.Span, wins[j].Samples.Span, Pcm.Rate / 100, 2);
                Assert.True(alike < 0.5, $"{wins[i].Name} and {wins[j].Name} correlate {alike:0.00}");
            }
        }
    }

    /// <summary>
    /// The counted stretch is 22050 - 2 * 441 = 21168 samples, or 0.48 s. There 211 crossings read
    /// as 439.6 Hz, and one more or fewer moves the result by about 2 Hz and fails.
    /// </summary>
    [Fact]
    public void Tone_Test_is_half_a_second_of_440_Hz()
    {
        var tone = Clip("Tone_Test").Samples.Span;

        Assert.Equal(Pcm.Rate / 2, tone.Length);
        // counted between the edge fades, where the quiet first and last cycles round to zero
        Assert.Equal(440, Pcm.RisingCrossingsPerSecond(tone, Pcm.Rate / 100, tone.Length - (Pcm.Rate / 100)), 1.0);
    }

    /// <summary>Rising zero crossings stand for pitch in a tone and for brightness in a noise.</summary>
    public static TheoryData<string, double, double, double, double, bool> Movements => new()
    {
        // the plop drops: well above 400 Hz in its first 15 ms, under 200 Hz after 100 ms
        { "Add", 0.0, 0.015, 0.1, 0.18, false },
        // the whoosh rises: its noise gets brighter from the first third to the last
        { "Entry_Sound", 0.05, 0.2, 0.45, 0.6, true },
        // the boing springs up at its start
        { "Up_Sound", 0.0, 0.02, 0.08, 0.2, true },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void Sweeps_move_the_way_the_sound_needs(string name, double earlyFrom, double earlyTo, double lateFrom, double lateTo, bool rises)
    {
        var s = Clip(name).Samples.Span;
        var early = Pcm.RisingCrossingsPerSecond(s, (int)(earlyFrom * Pcm.Rate), (int)(earlyTo * Pcm.Rate));
        var late = Pcm.RisingCrossingsPerSecond(s, (int)(lateFrom * Pcm.Rate), (int)(lateTo * Pcm.Rate));

        // Short windows count coarsely: the 661 samples at the start of "Add" make each crossing
        // worth about 67 Hz. The margins are therefore wide, 1.3 times for a rise and twice for a
        // fall.
        Assert.True(rises ? late > early * 1.3 : early > late * 2, $"early {early:0} Hz, late {late:0} Hz");
    }

    [Fact]
    public void The_same_definitions_give_the_same_samples_every_time()
    {
        // A second library holds its own clips, so two separate renderings are compared; noise has
        // to come out the same in both.
        var again = new SoundLibrary(ContentSounds.Folder);

        foreach (var name in content.Library.Names)
        {
            Assert.True(Clip(name).Samples.Span.SequenceEqual(again.Get(name).Samples.Span), name);
        }
    }
}
