/*
 * Checks the numbers behind a particle: where it is born, how it moves, and its size, alpha,
 * rotation and colour over its life. The tests vary TestPresets.Burst, whose particles stand still
 * and live 10 seconds, so that one setting at a time shows in the result. Many of them run
 * Frame(0f) right after Play: it gives birth to the burst without ageing it, and the frames that
 * follow then measure an exact age. ParticleRig uses a fixed seed by default, which keeps the
 * random draws repeatable.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

public class MotionTests
{
    /// <summary>
    /// Without drag the expected place is v t + g t² / 2 at t = 1. For example, a push of 5 upwards
    /// against gravity -10 gives 5 - 5 = 0, back at the start. The drag rows come to about 1.73 for
    /// the push and -1.37 for the gravity.
    /// </summary>
    public static TheoryData<Vector2, float, float, float, Vector2> Launches => new()
    {
        // gravity, drag, speed, direction: where a particle born at the origin is after one second.
        { new Vector2(0f, -10f), 0f, 0f, 90f, new Vector2(0f, -5f) },
        { new Vector2(0f, 4f), 0f, 0f, 90f, new Vector2(0f, 2f) },
        { new Vector2(6f, 0f), 0f, 0f, 90f, new Vector2(3f, 0f) },
        { new Vector2(-3f, -3f), 0f, 0f, 90f, new Vector2(-1.5f, -1.5f) },
        { Vector2.Zero, 0f, 2f, 0f, new Vector2(2f, 0f) },
        { new Vector2(0f, -10f), 0f, 5f, 90f, new Vector2(0f, 0f) },
        // With drag k a push v0 carries v0 (1 - e^-k) / k; gravity g then adds g (t - (1 - e^-kt) / k) / k.
        { Vector2.Zero, 2f, 4f, 90f, new Vector2(0f, 4f * (1f - MathF.Exp(-2f)) / 2f) },
        { new Vector2(0f, -6f), 3f, 0f, 90f, new Vector2(0f, -6f * (1f - (1f - MathF.Exp(-3f)) / 3f) / 3f) },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Particles_move_by_their_launch_gravity_and_drag(Vector2 gravity, float drag, float speed, float direction, Vector2 after)
    {
        var preset = TestPresets.Burst with { Gravity = gravity, Drag = drag, Speed = FloatRange.Exactly(speed), Direction = direction };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame(0f);
        // Small steps keep the integration error inside the 0.05 tolerance: plain stepwise
        // integration of gravity 10 is off by about 10 / 480 = 0.02 here, but by about 0.08 at 60
        // frames a second.
        rig.Run(1.0, 1f / 240f);
        Assert.All(rig.Particles(emitter), p =>
        {
            Assert.Equal(after.X, p.X, 0.05f);
            Assert.Equal(after.Y, p.Y, 0.05f);
        });
    }

    /// <summary>
    /// Cone is the full width, centred on the direction: 270 with a cone of 90 allows 225 to 315.
    /// </summary>
    [Fact]
    public void Start_directions_stay_inside_the_cone()
    {
        var preset = TestPresets.Burst with
        {
            Emission = new EmissionSettings(200, 0f, 0f, false),
            Speed = FloatRange.Exactly(1f),
            Direction = 270f,
            Cone = 90f,
        };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame(0f);
        // At birth the particles sit on the origin and have no angle, so they need to travel a
        // little before their direction can be read from their position.
        rig.Frame(0.1f);
        // Atan2 answers from -180 to 180, so a downward launch is negative; adding 360 brings -135
        // to -45 onto 225 to 315 without a break.
        var angles = rig.Particles(emitter).Select(p => MathF.Atan2(p.Y, p.X) * 180f / MathF.PI + 360f).ToArray();
        Assert.All(angles, a => Assert.InRange(a, 225f - 0.01f, 315f + 0.01f));
        Assert.True(angles.Min() < 235f && angles.Max() > 305f, "the cone should be used across its width");
    }

    /// <summary>
    /// A line of size 2 reaches 1 to either side along the owner's x axis, which a turn of 90
    /// degrees lays along the world's y axis. A circle's size is its radius, and turning it changes
    /// nothing.
    /// </summary>
    public static TheoryData<SpreadShape, float, Vector2, Vector2> Spreads => new()
    {
        // shape, owner z rotation, smallest and largest offset seen from the owner.
        { new SpreadShape(SpreadKind.Line, 2f), 0f, new Vector2(-1f, 0f), new Vector2(1f, 0f) },
        { new SpreadShape(SpreadKind.Line, 2f), 90f, new Vector2(0f, -1f), new Vector2(0f, 1f) },
        { new SpreadShape(SpreadKind.Circle, 0.5f), 30f, new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f) },
        { SpreadShape.Point, 45f, Vector2.Zero, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void Particles_are_born_on_the_spread_shape_turned_with_the_owner(SpreadShape spread, float rotation, Vector2 min, Vector2 max)
    {
        var preset = TestPresets.Burst with { MaxParticles = 1000, Emission = new EmissionSettings(1000, 0f, 0f, false), Spread = spread };
        var rig = new ParticleRig(preset);
        var origin = new Vector2(2f, 1f);
        var emitter = rig.Emitter(preset.Name, origin, rotation);
        emitter.Play();
        rig.Frame(0f);
        var offsets = rig.Particles(emitter).Select(p => new Vector2(p.X, p.Y) - origin).ToArray();
        const float Near = 0.05f;
        Assert.All(offsets, o =>
        {
            Assert.InRange(o.X, min.X - 1e-4f, max.X + 1e-4f);
            Assert.InRange(o.Y, min.Y - 1e-4f, max.Y + 1e-4f);
            // The box test alone would let a corner through at about 0.71 from the centre, so the
            // circle needs its own distance check.
            if (spread.Kind == SpreadKind.Circle)
            {
                Assert.True(o.Length() <= spread.Size + 1e-4f);
            }
        });
        Assert.Equal(min.X, offsets.Min(o => o.X), Near);
        Assert.Equal(max.X, offsets.Max(o => o.X), Near);
        Assert.Equal(min.Y, offsets.Min(o => o.Y), Near);
        Assert.Equal(max.Y, offsets.Max(o => o.Y), Near);
    }

    [Fact]
    public void Particles_move_in_the_world_not_with_their_owner()
    {
        var preset = TestPresets.Burst;
        var rig = new ParticleRig(preset);
        var owner = rig.Owner(preset.Name, new Vector2(1f, 1f));
        owner.Emitter!.Play();
        rig.Frame();
        owner.LocalPosition = new Vector3(-3f, 4f, 0f);
        rig.Frame();
        // Exact equality works because these particles have no motion of their own; a shift with
        // the owner would show at once.
        Assert.All(rig.Particles(owner.Emitter), p => Assert.Equal((1f, 1f), (p.X, p.Y)));

        // New particles are born where the owner is now.
        owner.Emitter.Play();
        rig.Frame();
        // Counting by position picks out the ten new particles, whatever has become of the first
        // burst.
        Assert.Equal(10, rig.Particles(owner.Emitter).Count(p => (p.X, p.Y) == (-3f, 4f)));
    }

    /// <summary>
    /// With a lifetime of 1 second, the age is also the share of life lived. Size runs straight
    /// from 0.4 to 0, so 0.1 gives 0.36. Alpha climbs over the first quarter and falls over the
    /// last: 0.1 / 0.25 = 0.4, and (1 - 0.9) / 0.25 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.36f, 0.4f)]
    [InlineData(0.5f, 0.2f, 1f)]
    [InlineData(0.9f, 0.04f, 0.4f)]
    public void Size_moves_to_the_end_size_and_alpha_fades_in_and_out(float lived, float size, float alpha)
    {
        var preset = TestPresets.Burst with
        {
            Lifetime = FloatRange.Exactly(1f),
            Size = FloatRange.Exactly(0.4f),
            EndSize = 0f,
            Alpha = new AlphaCurve(1f, 0.25f, 0.25f),
        };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame(0f);
        rig.Frame(lived);
        // The burst makes ten particles with no random differences, so Distinct must leave exactly
        // one.
        var p = Assert.Single(rig.Particles(emitter).Distinct());
        Assert.Equal(size, p.Size, 1e-4f);
        Assert.Equal(alpha, p.Color.A, 1e-4f);
    }

    [Fact]
    public void Rotation_starts_in_its_range_and_turns_at_the_spin()
    {
        var preset = TestPresets.Burst with { Emission = new EmissionSettings(1, 0f, 0f, false), Rotation = FloatRange.Exactly(30f), Spin = FloatRange.Exactly(-90f) };
        var rig = new ParticleRig(preset);
        var emitter = rig.Emitter(preset.Name);
        emitter.Play();
        rig.Frame(0f);
        rig.Run(0.5, 0.05f);
        // 30 - 90 * 0.5 = -15: the angle is carried on below zero, not wrapped to 345.
        Assert.Equal(-15f, Assert.Single(rig.Particles(emitter)).Rotation, 1e-3f);
    }

    /// <summary>
    /// The start colour counts where the preset has no colour list; where it has one, the list
    /// wins. Comparing sets demands that each listed colour turns up among the 100 particles and
    /// that no other does.
    /// </summary>
    [Fact]
    public void Colours_come_from_the_start_colour_or_at_random_from_the_preset_s_list_and_the_texture_overrides_the_sprite()
    {
        Rgba[] list = [Rgba.FromHex("#FF7EB6"), Rgba.FromHex("#5CD67A"), Rgba.FromHex("#4FA8FF")];
        var tinted = TestPresets.Burst with { Name = "tinted", Emission = new EmissionSettings(100, 0f, 0f, false) };
        var mixed = tinted with { Name = "mixed", Colors = list, Sprite = "particles/confetti" };
        var rig = new ParticleRig(tinted, mixed);
        var a = rig.Emitter("tinted");
        var b = rig.Emitter("mixed");
        a.StartColor = Rgba.FromHex("#FFD23F");
        b.StartColor = Rgba.FromHex("#FFD23F");
        b.Texture = "particles/sparkle";
        a.Play();
        b.Play();
        rig.Frame();

        Assert.All(rig.Particles(a), p => Assert.Equal(Rgba.FromHex("#FFD23F"), p.Color));
        Assert.Equal(list.ToHashSet(), rig.Particles(b).Select(p => p.Color).ToHashSet());
        // The batches come in the order the emitters were made here. The first has neither a
        // texture nor a preset sprite, so it falls back to the default.
        Assert.Equal((ParticlePreset.DefaultSprite, "particles/sparkle"), (rig.System.GetBatch(0).Sprite, rig.System.GetBatch(1).Sprite));
    }
}
