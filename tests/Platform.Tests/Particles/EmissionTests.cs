/*
 * Checks how many particles an emitter releases, when it releases them and when it stops. Each
 * test adapts a small preset, plays it in a rig and steps time by hand, then counts or measures
 * the living particles. Counts stand for births only while nothing has died, so lifetimes are
 * chosen to suit the time run.
 */
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

public class EmissionTests
{
    [Fact]
    public void A_burst_spawns_its_count_at_Play_and_stops_itself_once_its_last_particle_has_died()
    {
        var preset = TestPresets.Burst with { Emission = new EmissionSettings(25, 0f, 0f, false), Lifetime = new FloatRange(0.5f, 1f) };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame();
        Assert.Equal(25, rig.Particles(emitter).Length);

        // Still short of the shortest life, 0.5 seconds, so none may be missing.
        rig.Run(0.45);
        Assert.Equal(25, rig.Particles(emitter).Length);
        Assert.True(emitter.IsPlaying);

        // Particles die one by one between the shortest and the longest life; the burst ends with the last.
        rig.Run(0.4);
        // About 0.85 seconds in, between the shortest and the longest life, so some have died and
        // some remain. The next run passes 1 second, when all are gone.
        Assert.InRange(rig.Particles(emitter).Length, 1, 24);
        Assert.True(emitter.IsPlaying);
        rig.Run(0.2);
        Assert.Empty(rig.Particles(emitter));
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_burst_bigger_than_the_pool_fills_it_and_Play_again_adds_only_what_fits()
    {
        var preset = TestPresets.Burst with { MaxParticles = 30, Emission = new EmissionSettings(20, 0f, 0f, false) };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame();
        Assert.Equal(20, rig.Particles(emitter).Length);
        // Another 20 would make 40, but the pool holds 30, so only 10 are added.
        emitter.Play();
        rig.Frame();
        Assert.Equal(30, rig.Particles(emitter).Length);
    }

    /// <summary>
    /// Settings are burst, rate, duration and loop, followed by the seconds run and the count. In
    /// the fourth row a burst of 3 repeats every 0.5 seconds, at 0, 0.5, 1 and 1.5, giving 12. In
    /// the last, 2 plus 10 x 0.25 is 4.5, of which 4 are whole.
    /// </summary>
    public static TheoryData<EmissionSettings, double, int> Counts => new()
    {
        { new EmissionSettings(5, 0f, 0f, false), 1.0, 5 },
        { new EmissionSettings(0, 20f, 0.5f, false), 1.0, 10 },
        { new EmissionSettings(4, 10f, 0f, true), 1.0, 14 },
        { new EmissionSettings(3, 0f, 0.5f, true), 1.6, 12 },
        { new EmissionSettings(2, 10f, 0.25f, false), 1.0, 4 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Burst_rate_duration_and_loop_give_the_particles_they_promise(EmissionSettings emission, double seconds, int expected)
    {
        var preset = TestPresets.Burst with { Emission = emission };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame();
        // One sixtieth is taken off for the frame already run.
        rig.Run(seconds - 1.0 / 60);
        // One fewer is accepted, for a birth that falls right at the end of the time.
        Assert.InRange(rig.Particles(emitter).Length, expected - 1, expected);
    }

    [Theory]
    [InlineData(30f, 1f / 60f)]
    [InlineData(30f, 1f / 144f)]
    [InlineData(200f, 1f / 30f)]
    [InlineData(7f, 0.1f)]
    public void A_stream_emits_at_its_rate_whatever_the_frame_length_and_Stop_ends_it(float rate, float dt)
    {
        // A life of 3 seconds outlasts the 2 seconds of emission and the 0.5 after Stop, so until
        // then the living count equals the number emitted.
        var preset = TestPresets.Stream with { Emission = new EmissionSettings(0, rate, 0f, true), Lifetime = FloatRange.Exactly(3f) };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame(dt);
        rig.Run(2.0, dt);
        var emitted = rig.Particles(emitter).Length;
        Assert.InRange(emitted, (int)(rate * 2f) - 1, (int)(rate * 2f) + 1);

        emitter.Stop();
        rig.Run(0.5, dt);
        Assert.Equal(emitted, rig.Particles(emitter).Length);
        Assert.False(emitter.IsPlaying);

        // The living ones finish their lives after Stop.
        rig.Run(3.0, dt);
        Assert.Empty(rig.Particles(emitter));
    }

    [Fact]
    public void A_stream_comes_out_evenly_spaced_even_when_several_are_born_in_one_frame()
    {
        // Falling at one unit a second, 120 a second, in frames of 1/30 s: four births a frame.
        var preset = TestPresets.Stream with
        {
            Emission = new EmissionSettings(0, 120f, 0f, true),
            Speed = FloatRange.Exactly(1f),
            Direction = 270f,
        };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame(1f / 30f);
        rig.Run(0.5, 1f / 30f);
        var heights = rig.Particles(emitter).Select(p => p.Y).Order().ToArray();
        Assert.True(heights.Length > 50);
        for (var i = 1; i < heights.Length; i++)
        {
            // Neighbours are born 1/120 of a second apart and fall at speed 1, so they sit 1/120
            // apart. If births in a frame shared one moment, the gaps would be 0 and 1/30 instead.
            Assert.Equal(1f / 120f, heights[i] - heights[i - 1], 1e-3f);
        }
    }

    [Fact]
    public void Survivors_keep_their_drawing_order_as_others_die()
    {
        // Standing still on a line, each particle is known by its x; overlapping ones must not swap places.
        var preset = TestPresets.Burst with
        {
            Emission = new EmissionSettings(60, 0f, 0f, false),
            Lifetime = new FloatRange(0.2f, 1f),
            Spread = new SpreadShape(SpreadKind.Line, 10f),
        };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame();
        var born = rig.Particles(emitter).Select(p => p.X).ToList();
        rig.Run(0.6);
        // Turns each survivor into its place in the birth order. Exact matching on x works because
        // the particles don't move.
        var left = rig.Particles(emitter).Select(p => born.IndexOf(p.X)).ToArray();
        Assert.InRange(left.Length, 10, 50);
        // Rising places mean that the survivors closed up without changing order; moving the last
        // particle into a freed slot would break this.
        Assert.Equal(left.Order(), left);
    }
}
