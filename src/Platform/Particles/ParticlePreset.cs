using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// One particle effect as authored in content/particles. Distances are world units, times seconds, angles
/// degrees (direction 90 is straight up, in world space whatever the owner's rotation, so a pour falls down
/// from a tilted bag). Defaults make a small white dot that lives one second.
/// </summary>
public sealed record ParticlePreset
{
    public const string DefaultSprite = "particles/dot";

    public required string Name { get; init; }
    public string Sprite { get; init; } = DefaultSprite;
    public int MaxParticles { get; init; } = 100;
    public EmissionSettings Emission { get; init; }
    public FloatRange Lifetime { get; init; } = FloatRange.Exactly(1f);
    public FloatRange Speed { get; init; }
    public float Direction { get; init; } = 90f;

    /// <summary>Full width of the cone of start directions around <see cref="Direction"/>; 360 is every way.</summary>
    public float Cone { get; init; }
    public SpreadShape Spread { get; init; } = SpreadShape.Point;

    /// <summary>Acceleration in world units a second squared; y is up.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>Air resistance: the fraction of speed kept after one second is e^-drag.</summary>
    public float Drag { get; init; }
    public FlutterSettings Flutter { get; init; } = FlutterSettings.None;

    /// <summary>Width a particle is drawn at when born (its sprite keeps its aspect).</summary>
    public FloatRange Size { get; init; } = FloatRange.Exactly(0.1f);

    /// <summary>Width at the end of life, reached linearly; null keeps the start size.</summary>
    public float? EndSize { get; init; }
    public FloatRange Rotation { get; init; }

    /// <summary>Turning speed in degrees a second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Colours picked at random per particle; null takes the emitter's start colour.</summary>
    public IReadOnlyList<Rgba>? Colors { get; init; }
    public AlphaCurve Alpha { get; init; } = AlphaCurve.Opaque;

    /// <summary>The longest a particle of this preset can live.</summary>
    public float MaxLifetime => MathF.Max(Lifetime.Min, Lifetime.Max);
}
