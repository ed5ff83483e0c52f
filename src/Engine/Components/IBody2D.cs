using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>A 2D physics body on the owner; z is ignored. Contacts report the other object, whose tag tells what it is.</summary>
public interface IBody2D
{
    BodyKind Kind { get; set; }
    Vector2 Velocity { get; set; }
    float AngularVelocity { get; set; }
    float GravityScale { get; set; }
    bool FixedRotation { get; set; }

    void AddBox(Vector2 size, Vector2 offset = default, bool isTrigger = false, float friction = 0.4f, float restitution = 0f);
    void AddCircle(float radius, Vector2 offset = default, bool isTrigger = false, float friction = 0.4f, float restitution = 0f);

    void ApplyImpulse(Vector2 impulse);

    /// <summary>A force applied for the next physics step only.</summary>
    void ApplyForce(Vector2 force);

    /// <summary>The body's mass; 0 (the default) takes it from the solid colliders' area.</summary>
    float Mass { get; set; }

    /// <summary>How quickly the body's own motion dies away (0: it keeps going).</summary>
    float LinearDamping { get; set; }
}
