using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Particles;

/// <summary>Birth, motion and look of single particles, the same for every preset.</summary>
internal static class ParticleMotion
{
    private const float DegToRad = MathF.PI / 180f;
    private const float Turn = 2f * MathF.PI;

    /// <summary>A new particle. Draws from <paramref name="random"/> in a fixed order, so one seed always
    /// gives the same particles.</summary>
    public static ParticleState Spawn(ParticlePreset preset, in EmitterPose pose, Rgba startColor, IRandom random)
    {
        var p = new ParticleState { Life = preset.Lifetime.Pick(random) };
        var speed = preset.Speed.Pick(random);
        var halfCone = preset.Cone * 0.5f;
        var angle = (preset.Direction + random.Range(-halfCone, halfCone)) * DegToRad;
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.Position = pose.Position + Offset(preset.Spread, pose.Axis, random);
        p.StartSize = preset.Size.Pick(random);
        p.Rotation = preset.Rotation.Pick(random);
        p.Spin = preset.Spin.Pick(random);
        p.FlutterSpeed = preset.Flutter.Speed.Pick(random);
        p.FlutterRate = preset.Flutter.Frequency.Pick(random) * Turn;
        p.FlutterPhase = random.Range(0f, Turn);
        var colors = preset.Colors;
        p.Color = colors == null ? startColor : colors[random.Range(0, colors.Count)];
        return p;
    }

    /// <summary>Moves a particle on by <paramref name="dt"/>: gravity, then drag (<paramref name="damping"/> is
    /// e^(-drag dt), worked out once per frame by the caller), then the sideways flutter.</summary>
    public static void Step(ref ParticleState p, Vector2 gravity, float damping, float dt)
    {
        p.Velocity = (p.Velocity + gravity * dt) * damping;
        // Most presets do not sway; they skip the sine, the dearest part of a step.
        var sway = p.FlutterSpeed == 0f ? 0f : p.FlutterSpeed * MathF.Sin(p.FlutterPhase + p.FlutterRate * p.Age);
        p.Position += new Vector2(p.Velocity.X + sway, p.Velocity.Y) * dt;
        p.Rotation += p.Spin * dt;
        p.Age += dt;
    }

    public static DrawnParticle Draw(in ParticleState p, ParticlePreset preset)
    {
        var t = Math.Clamp(p.Age / p.Life, 0f, 1f);
        var size = preset.EndSize is { } end ? p.StartSize + (end - p.StartSize) * t : p.StartSize;
        var color = p.Color.WithAlpha(p.Color.A * preset.Alpha.At(t));
        return new DrawnParticle(p.Position.X, p.Position.Y, p.Rotation, size, color);
    }

    private static Vector2 Offset(SpreadShape spread, Vector2 axis, IRandom random)
    {
        switch (spread.Kind)
        {
            case SpreadKind.Line:
                return axis * ((random.Value - 0.5f) * spread.Size);
            case SpreadKind.Circle:
                // The square root spreads births evenly over the disc instead of crowding the centre.
                var radius = spread.Size * MathF.Sqrt(random.Value);
                var angle = random.Value * Turn;
                var local = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                return new Vector2(local.X * axis.X - local.Y * axis.Y, local.X * axis.Y + local.Y * axis.X);
            default:
                return Vector2.Zero;
        }
    }
}
