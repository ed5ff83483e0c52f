/*
 * Checks which clocks follow the global time scale and which keep to real time. Clock boots a host
 * with a ClockScript, whose tween, wait, repeating call, updates and sliding body record how much
 * game time they have seen, and then sets the scale. The tests run a known number of frames, 60 to
 * a real second, and compare those records with the host's game time and real time. LocalAds and a
 * PressSound button stand for the parts that go on while game time is stopped.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>The global time scale: game time runs at it, the real clock and the advert layer do not.</summary>
public class TimeScaleTests
{
    private static (HeadlessHost Host, ClockScript Script) Clock(float scale, Func<ISettings, IAds>? ads = null)
    {
        var script = new ClockScript();
        var entries = new[] { new SceneEntry(0, "clock", "empty.json", () => script) };
        var host = new HeadlessHost(new SceneCatalogue(entries), TestScenes.Folder, new HeadlessOptions { Ads = ads });
        host.Boot(0);
        // The scale is set after Boot, so the script's tween and waits already exist and must pick
        // up the new speed while running.
        host.Runtime.Time.TimeScale = scale;
        return (host, script);
    }

    /// <summary>0.6 s of real time in 36 frames: game time is 0.6 times the scale, to the last bit for tweens and waits.</summary>
    [Theory]
    [InlineData(0f, 0.0, false, 0)]
    [InlineData(0.5f, 0.3, true, 3)]
    [InlineData(1f, 0.6, true, 6)]
    public void Tweens_waits_repeating_calls_frame_updates_and_physics_run_on_scaled_time(float scale, double game, bool waitEnded, int repeats)
    {
        var (host, script) = Clock(scale);

        host.Frames(36);

        Assert.Equal(game, host.Now, 9);
        Assert.Equal(0.6, host.Runtime.RealTime, 9);
        // The step is scaled too: at half speed a frame lasts 1/120 s of game time.
        Assert.Equal(scale / 60f, host.Runtime.Time.DeltaTime);
        Assert.Equal((float)game, script.Slider.LocalPosition.X, 1e-5f);
        Assert.Equal(game, script.UpdateSeconds, 5);
        // Exact equality works because 0.25 s falls on a frame at both speeds: frame 15 at full
        // speed, frame 30 at half speed.
        Assert.Equal(waitEnded ? 0.25 : null, script.WaitEndedAt);
        // The call comes every 0.1 s of game time, so 0.3 s gives three calls and 0.6 s gives six.
        Assert.Equal(repeats, script.Repeats);
        // Physics steps whole 1/50 s steps of game time: at most one step behind.
        var slid = script.Slid.Position.X;
        Assert.InRange(slid, game - 0.02 - 1e-4, game + 1e-4);
    }

    [Fact]
    public void Stopping_time_for_one_frame_and_starting_it_again_loses_exactly_that_frame()
    {
        var (host, script) = Clock(1f);
        host.Frames(6);

        // The sequence runs up to its first wait at once, which is why the scale is already zero
        // before the next frame.
        host.Runtime.Time.StartSequence(script.PauseOneFrame());
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        host.Frames(1); // the stopped frame: the sequence waiting for the next frame resumes and starts time again
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(0.1, host.Now, 9);
        host.Frames(5);

        Assert.Equal(12 / 60.0, host.Runtime.RealTime, 9);
        // Twelve frames ran in real time: six before the stop, the stopped one and five after it.
        // Game time counts eleven, and the slider, moving one unit a second, shows the same
        // number.
        Assert.Equal(11 / 60.0, host.Now, 9);
        Assert.Equal(11 / 60f, script.Slider.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void While_time_is_stopped_the_finger_still_presses_and_the_advert_layer_and_sounds_keep_real_time()
    {
        LocalAds? ads = null;
        // The factory stores the advert layer in the local variable when the host calls it, which
        // gives the test the very instance the host uses.
        var (host, _) = Clock(1f, settings => ads = new LocalAds(settings));
        ads!.Initialize();
        var button = host.Runtime.World.Create("Speaker");
        button.AddTouchArea(System.Numerics.Vector2.One);
        button.AddAudioSource("Pop");
        button.AddBehaviour(new PressSound());
        host.Runtime.Time.TimeScale = 0f;

        bool? watched = null;
        host.Runtime.Ads.ShowRewardedVideo(done => watched = done);
        host.Frames(60);
        Assert.Equal(0.2f, ads.RewardedProgress, 1e-4f); // one of its five seconds
        // Together with the first 60 this makes 310 frames, about 5.17 s, enough to pass the end
        // of the five-second video.
        host.Frames(250);
        Assert.True(watched); // it ran its five seconds to the end
        host.Tap("Speaker");

        Assert.Equal(0.0, host.Now);
        // The tap takes one more frame after those 310, and the sound is stamped with real time;
        // game time would give zero.
        Assert.Equal(311 / 60.0, host.SoundsStarted.Single(s => s.Clip == "Pop").Time, 9);
        // Advance counts game seconds, and none pass at scale zero, so it throws instead of
        // running frames without end.
        Assert.Throws<InvalidOperationException>(() => host.Advance(0.1));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_below_zero_or_not_finite_is_refused(float scale)
    {
        var (host, _) = Clock(1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Time.TimeScale = scale);
        // A refused value leaves the previous scale in force.
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void At_half_speed_advancing_by_game_seconds_lands_exactly_and_the_scale_survives_a_scene_load()
    {
        var (host, script) = Clock(0.5f);

        host.Advance(0.25);

        Assert.Equal(0.25, host.Now, 9);
        // A quarter second of game time at half speed takes half a second of real time, which is
        // 30 frames.
        Assert.Equal(0.5, host.Runtime.RealTime, 6);
        Assert.Equal(0.25, script.WaitEndedAt);
        host.Runtime.Scenes.Load(0);
        host.Frames(1);
        Assert.Equal(0.5f, host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Plays its owner's sound on the press and not on the release, so the start time of the sound
    /// tells when the press arrived.
    /// </summary>
    private sealed class PressSound : IBehaviour, IPointerHandler
    {
        private ISceneObject owner = null!;

        public void Attached(ISceneObject owner, IGame game) => this.owner = owner;

        public void PointerDown(PointerEvent e) => owner.Audio!.Play();

        public void PointerDrag(PointerEvent e)
        {
        }

        public void PointerUp(PointerEvent e)
        {
        }
    }
}
