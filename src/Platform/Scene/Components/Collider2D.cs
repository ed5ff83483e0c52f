using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// One collider of a 2D body in the owner's local space; a circle's size is its diameter twice. Switching it
/// between trigger and solid tells its body, so the physics world rebuilds the body's fixtures.
/// </summary>
public sealed class Collider2D : ICollider2D
{
    private readonly Body2D body;
    private bool isTrigger;

    internal Collider2D(Body2D body, ColliderShape shape, Vector2 size, Vector2 offset, bool isTrigger, float friction, float restitution)
    {
        this.body = body;
        Shape = shape;
        Size = size;
        Offset = offset;
        this.isTrigger = isTrigger;
        Friction = friction;
        Restitution = restitution;
    }

    public ColliderShape Shape { get; }
    public Vector2 Size { get; }
    public Vector2 Offset { get; }
    public float Friction { get; }
    public float Restitution { get; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value != isTrigger)
            {
                isTrigger = value;
                body.ShapeChanged();
            }
        }
    }
}
