using System.Diagnostics;
using System.Numerics;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// What the speakers play, captured by OpenAL's wave driver in real time: silence exactly while nothing plays, sound
/// when the music loops or a tap plays a plop. Game time follows the wall clock here, as it does in the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AudioTests(HostFixture fixture)
{
    private const double Quiet = 0.001;
    private const double Heard = 0.02;

    [WindowFact]
    public void The_captured_sound_is_silent_exactly_when_nothing_plays()
    {
        Assert.False(fixture.Run(() => fixture.Host.Audio.Silent), "the wave driver should open as an audio device");
        WaitForClips("Add", "Bg_Sound1");

        fixture.Load(TestScenes.Showcase);
        var musicStart = Position();
        RealTime(0.8);
        Assert.True(Peak(musicStart) > Heard, $"the showcase's music loop should be heard (peak {Peak(musicStart):F4})");

        // Loading a scene without sound stops the music with the objects that played it.
        fixture.Load(TestScenes.Quiet);
        RealTime(0.3);
        var quietStart = Position();
        RealTime(0.8);
        Assert.True(Peak(quietStart) < Quiet, $"a scene with no sound should be silent (peak {Peak(quietStart):F4})");

        fixture.Load(TestScenes.Tap);
        RealTime(0.2);
        var tapStart = Position();
        var window = new WindowPlayer(fixture);
        window.Pointer(new Vector2(270, 480), true);
        RealTime(0.05);
        window.Pointer(new Vector2(270, 480), false);
        RealTime(0.8);
        window.Finish();
        Assert.True(Peak(tapStart) > Heard, $"the plop of the tap should be heard (peak {Peak(tapStart):F4})");

        // The plop is short: once it is over, the tap scene is silent again.
        var afterStart = Position();
        RealTime(0.6);
        Assert.True(Peak(afterStart) < Quiet, $"after the plop the scene should be silent again (peak {Peak(afterStart):F4})");
    }

    [WindowFact]
    public void A_loop_goes_round_past_its_length_while_a_one_shot_ends()
    {
        WaitForClips("Mixer_Sound", "Tone_Test");
        fixture.Load(TestScenes.Loop);
        RealTime(2.3);
        var lateStart = Position();
        RealTime(0.4);
        var (hum, tone) = fixture.Run(() => (fixture.Host.Runtime.World.Find("Hum")!.Audio!.IsPlaying, fixture.Host.Runtime.World.Find("Tone")!.Audio!.IsPlaying));
        fixture.Load(TestScenes.Quiet);

        Assert.True(hum, "the two-second loop should still play after 2.7 seconds");
        Assert.False(tone, "the half-second tone should have ended");
        Assert.True(Peak(lateStart) > Heard, $"the loop's second round should be heard (peak {Peak(lateStart):F4})");
    }

    [WindowFact]
    public void The_music_and_effects_volumes_change_what_is_heard_at_once_and_mute_is_silent()
    {
        WaitForClips("Mixer_Sound", "Bg_Sound1");
        var mix = fixture.Run(() => fixture.Host.Runtime.Sound);
        try
        {
            // The mixer's hum is a sound effect: half its gain is heard at about half its level, while it plays.
            fixture.Load(TestScenes.Loop);
            RealTime(0.6);
            var full = Rms(1.0);
            fixture.Run(() => mix.Effects = 0.5f);
            RealTime(0.2);
            var half = Rms(1.0);
            Assert.InRange(half / full, 0.3, 0.7);

            // The music volume leaves it alone; the effects volume at 0 silences it.
            fixture.Run(() => mix.Music = 0f);
            RealTime(0.2);
            Assert.True(Rms(0.6) > half * 0.6, "the music volume should not touch a sound effect");
            fixture.Run(() => mix.Effects = 0f);
            RealTime(0.2);
            Assert.True(PeakOver(0.6) < Quiet, $"an effect at volume 0 should be silent (peak {PeakOver(0.6):F4})");

            // The showcase's music follows the music volume alone, and mute silences everything.
            fixture.Load(TestScenes.Showcase);
            fixture.Run(() => mix.Music = 1f);
            RealTime(0.4);
            Assert.True(PeakOver(0.8) > Heard, "the music should be heard at full music volume with effects at 0");
            fixture.Run(() => mix.Muted = true);
            RealTime(0.2);
            Assert.True(PeakOver(0.8) < Quiet, $"mute should be silent (peak {PeakOver(0.8):F4})");
            fixture.Run(() => mix.Muted = false);
            RealTime(0.2);
            Assert.True(PeakOver(0.8) > Heard, "unmuted, the music should be heard again");
        }
        finally
        {
            fixture.Run(() =>
            {
                mix.Music = 1f;
                mix.Effects = 1f;
                mix.Muted = false;
            });
            fixture.Load(TestScenes.Quiet);
        }
    }

    /// <summary>The level of the next <paramref name="seconds"/> of sound, run in real time.</summary>
    private double Rms(double seconds)
    {
        var start = Position();
        RealTime(seconds);
        return WaveCapture.Rms(WaveCapture.Samples(fixture.WavPath), start, int.MaxValue);
    }

    private double PeakOver(double seconds)
    {
        var start = Position();
        RealTime(seconds);
        return Peak(start);
    }

    private int Position() => WaveCapture.Samples(fixture.WavPath).Length;

    private double Peak(int from) => WaveCapture.Peak(WaveCapture.Samples(fixture.WavPath), from, int.MaxValue);

    /// <summary>Runs frames as the window would: each one as long as the wall clock says.</summary>
    private void RealTime(double seconds)
    {
        var watch = Stopwatch.StartNew();
        var last = 0.0;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(10);
            var now = watch.Elapsed.TotalSeconds;
            fixture.Frame(now - last);
            last = now;
        }
    }

    private void WaitForClips(params string[] clips)
    {
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!clips.All(c => fixture.Run(() => fixture.Host.Audio.IsReady(c))))
        {
            Assert.True(DateTime.UtcNow < deadline, "the clips were not synthesized in time");
            fixture.Frame(0);
            Thread.Sleep(20);
        }
    }
}
