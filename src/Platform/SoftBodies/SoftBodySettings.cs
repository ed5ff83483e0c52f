using System.Numerics;

namespace BusyFingers.Platform.SoftBodies;

/// <summary>
/// How one soft body is built and how it feels, as the scene file sets it. Stiffnesses are per point in force per
/// unit of stretch; <see cref="Damping"/> and <see cref="EdgeDamping"/> are damping ratios (1 is critical), so a
/// look can be made wobblier or calmer without knowing its mass. Pressure pushes the ring back out when squeezed
/// below its rest area and pulls it in when stretched above it.
/// </summary>
public sealed record SoftBodySettings
{
    /// <summary>Point masses on the ring.</summary>
    public int Points { get; init; } = 24;

    /// <summary>The rest shape: an ellipse this wide and high (world units at the owner's scale 1).</summary>
    public Vector2 Size { get; init; } = new(2.4f, 1.8f);

    /// <summary>The whole body's mass, shared evenly by the points.</summary>
    public float Mass { get; init; } = 1f;

    /// <summary>Springs along the ring between neighbouring points.</summary>
    public float EdgeStiffness { get; init; } = 150f;

    /// <summary>Springs pulling each point to its place in the rest shape, fitted to the body's centre and turn.</summary>
    public float ShapeStiffness { get; init; } = 20f;

    /// <summary>Gas pressure keeping the area: force per unit of edge at half the rest area.</summary>
    public float Pressure { get; init; } = 30f;

    /// <summary>Damping ratio of the shape springs: how soon a wobble dies away.</summary>
    public float Damping { get; init; } = 0.45f;

    /// <summary>Damping ratio of the edge springs.</summary>
    public float EdgeDamping { get; init; } = 0.5f;

    /// <summary>The finger's spring on the points it holds.</summary>
    public float GrabStiffness { get; init; } = 60f;

    /// <summary>How strongly gravity pulls the body (the scene's gravity times this).</summary>
    public float GravityScale { get; init; } = 1f;

    /// <summary>Share of an impact's speed the body keeps as it bounces off its bounds.</summary>
    public float Bounce { get; init; } = 0.25f;

    /// <summary>Friction against the bounds (Coulomb, as a share of the push-back).</summary>
    public float Friction { get; init; } = 0.5f;

    /// <summary>The body starts at rest, settled where the scene put it, as if it had been sitting there a while.</summary>
    public bool Settled { get; init; }

    /// <summary>The box the body never leaves, in world units; null keeps it inside the stage.</summary>
    public SoftBounds? Bounds { get; init; }

    /// <summary>The limits a scene file's values must keep, so no setting can make the body unstable.</summary>
    public static class Limits
    {
        public const int MinPoints = 8;
        public const int MaxPoints = 64;
        public const float MinSize = 0.3f;
        public const float MaxSize = 5.5f;
        public const float MaxStiffness = 2000f;
        public const float MaxPressure = 1000f;
        /// <summary>Less damped than this, a wobble would ring on for many seconds.</summary>
        public const float MinDamping = 0.2f;
        public const float MaxDamping = 3f;
        public const float MinMass = 0.05f;
        public const float MaxMass = 50f;
        public const float MaxGravityScale = 4f;
    }
}
