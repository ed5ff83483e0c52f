using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>A 2D physics body on the owner; z is ignored. Contacts report the other object, whose tag tells what it is.</summary>
public interface IBody2D
{
    BodyKind Kind { get; set; }
    Vector2 Velocity { get; set; }
    float AngularVelocity { get; set; }

    /// <summary>How strongly gravity pulls this body: 0 lets it hover, 1 is the world's gravity; switch it at any time.</summary>
    float GravityScale { get; set; }

    /// <summary>The same as <see cref="BodyConstraints.FreezeRotation"/> in <see cref="Constraints"/>.</summary>
    bool FixedRotation { get; set; }

    /// <summary>
    /// Axes physics may not move the body along, and whether it may turn. A frozen position holds where the body is
    /// when the constraint is set or when game code last moved it.
    /// </summary>
    BodyConstraints Constraints { get; set; }

    IReadOnlyList<ICollider2D> Colliders { get; }

    ICollider2D AddBox(Vector2 size, Vector2 offset = default, bool isTrigger = false, float friction = 0.4f, float restitution = 0f);
    ICollider2D AddCircle(float radius, Vector2 offset = default, bool isTrigger = false, float friction = 0.4f, float restitution = 0f);

    void ApplyImpulse(Vector2 impulse);

    /// <summary>A force applied for the next physics step only.</summary>
    void ApplyForce(Vector2 force);

    /// <summary>The body's mass; 0 (the default) takes it from the solid colliders' area.</summary>
    float Mass { get; set; }

    /// <summary>How quickly the body's own motion dies away (0: it keeps going).</summary>
    float LinearDamping { get; set; }
}
