/*
 * Holds a 2D body's motion settings, its colliders and the pushes waiting for the physics world.
 * Both Add methods end in the private Add, which raises ShapeVersion, as does a collider whose
 * trigger flag changes. Impulses and forces add up in two separate totals until ClearPending
 * empties both.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>A 2D body's settings and pending forces; the physics world reads and writes it each step.</summary>
public sealed class Body2D : IBody2D
{
    private readonly List<Collider2D> colliders = [];

    public Body2D(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public BodyKind Kind { get; set; }
    public Vector2 Velocity { get; set; }
    public float AngularVelocity { get; set; }
    public float GravityScale { get; set; } = 1f;
    public BodyConstraints Constraints { get; set; }

    public bool FixedRotation
    {
        get => (Constraints & BodyConstraints.FreezeRotation) != 0;
        // Touches just the rotation bit, so the other constraints survive either way.
        set => Constraints = value ? Constraints | BodyConstraints.FreezeRotation : Constraints & ~BodyConstraints.FreezeRotation;
    }

    public float Mass { get; set; }
    public float LinearDamping { get; set; }
    public IReadOnlyList<Collider2D> Colliders => colliders;
    IReadOnlyList<ICollider2D> IBody2D.Colliders => colliders;
    public Vector2 PendingImpulse { get; internal set; }
    public Vector2 PendingForce { get; internal set; }

    /// <summary>Bumped when colliders change so the physics world rebuilds its fixtures.</summary>
    public int ShapeVersion { get; private set; }

    public ICollider2D AddBox(Vector2 size, Vector2 offset = default, bool isTrigger = false, float friction = 0.4f, float restitution = 0f) =>
        Add(new Collider2D(this, ColliderShape.Box, size, offset, isTrigger, friction, restitution));

    /// <summary>
    /// The diameter goes into both parts of the size: a radius of 0.5 is stored as (1, 1).
    /// </summary>
    public ICollider2D AddCircle(float radius, Vector2 offset = default, bool isTrigger = false, float friction = 0.4f, float restitution = 0f) =>
        Add(new Collider2D(this, ColliderShape.Circle, new Vector2(radius * 2f), offset, isTrigger, friction, restitution));

    /// <summary>
    /// Adds to the total: (1, 0) and then (0, 2) leave (1, 2) pending.
    /// </summary>
    public void ApplyImpulse(Vector2 impulse) => PendingImpulse += impulse;

    public void ApplyForce(Vector2 force) => PendingForce += force;

    internal void ShapeChanged() => ShapeVersion++;

    /// <summary>
    /// Without this, pushes already used would still be in the totals and count again.
    /// </summary>
    internal void ClearPending()
    {
        PendingImpulse = Vector2.Zero;
        PendingForce = Vector2.Zero;
    }

    private Collider2D Add(Collider2D collider)
    {
        colliders.Add(collider);
        // A reader notices a new collider by comparing this number with the one it last saw.
        ShapeVersion++;
        return collider;
    }
}
