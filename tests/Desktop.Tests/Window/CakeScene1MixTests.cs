using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Audio;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Scenes;
using Xunit.Abstractions;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Cake scene 1's play-through heard as a child hears it: played at the pace of the wall clock while OpenAL's wave
/// driver captures the speakers (its output limiter off, so a sum over full scale would show as clipping). Nothing
/// clips, the sum stays under the mix ceiling, and no sound heard over the music stands more than 10 dB above it.
/// The measures are written to mix/cake1.txt beside the test output.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CakeScene1MixTests(HostFixture fixture, ITestOutputHelper output)
{
    /// <summary>Room for the capture's own rounding and for a measure over stretches a few frames long.</summary>
    private const double ToleranceDb = 0.5;

    [WindowFact]
    public void The_cake_scene_1_mix_never_clips_and_keeps_every_sound_within_10_dB_of_the_music()
    {
        var library = new SoundLibrary(Path.Combine(ContentFolder.Find(), "sounds"));
        WaitForEverySound(library);
        var player = new PacedPlayer(fixture);

        PlayRunner.Run(new CakeScene1Play(), player);
        var mix = MixMeasure.Of(WaveCapture.Samples(fixture.WavPath), player.Heard, "Bg_Sound1", library);

        var folder = Path.Combine(AppContext.BaseDirectory, "mix");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "cake1.txt"), mix.ToString());
        output.WriteLine(mix.ToString());
        Assert.Equal(0, mix.Clipped);
        Assert.True(mix.PeakDb <= SoundLevels.MixCeilingDb, $"the mix peaks at {mix.PeakDb:0.0} dBFS");
        Assert.True(mix.MusicSeconds >= 1, $"the music played alone for only {mix.MusicSeconds:0.0} s");
        Assert.Equal(SoundLevels.Music.LoudnessDb, mix.MusicDb, 1.5);
        Assert.Contains(mix.Sounds.Keys, c => c.StartsWith("Win_Sound", StringComparison.Ordinal));
        Assert.Contains("Flour_Sound", mix.Sounds.Keys);
        Assert.All(mix.Sounds, c => Assert.True(c.Value.Db - mix.MusicDb <= SoundLevels.MostAboveMusicDb + ToleranceDb,
            $"{c.Key} is heard {c.Value.Db - mix.MusicDb:0.0} dB above the music"));
    }

    /// <summary>A one-shot asked for before its clip is ready is dropped: every clip is made first.</summary>
    private void WaitForEverySound(SoundLibrary library)
    {
        var names = library.Names.ToList();
        fixture.Run(() => fixture.Host.Audio.Prepare(names));
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!names.All(n => fixture.Run(() => fixture.Host.Audio.IsReady(n))))
        {
            Assert.True(DateTime.UtcNow < deadline, "the clips were not synthesized in time");
            fixture.Frame(0);
            Thread.Sleep(20);
        }
    }
}
