using BusyFingers.Engine;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// Holds a dynamic body's frozen position axes with a joint to the ground: one axis frozen keeps the body on a line
/// along the other (a wheel joint without its spring, which leaves turning free), both keep it on a point (a
/// revolute joint). Whether it turns is the body's own fixed rotation. The joint's solver leaves the body a
/// hair off its line under a hard push, so the frozen coordinates are also written back exactly.
/// </summary>
internal sealed class PositionLock
{
    private const BodyConstraints PositionAxes = BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionY;

    private Joint? joint;

    /// <summary>The frozen axes the current joint holds.</summary>
    public BodyConstraints Axes { get; private set; }

    /// <summary>Where the body was held from: its frozen coordinates.</summary>
    public AVector2 At { get; private set; }

    /// <summary>The position axes <paramref name="constraints"/> asks to hold on a body of <paramref name="type"/>: a
    /// body that physics does not move needs none.</summary>
    public static BodyConstraints Wanted(BodyConstraints constraints, BodyType type) =>
        type == BodyType.Dynamic ? constraints & PositionAxes : BodyConstraints.None;

    /// <summary>Holds <paramref name="body"/> where it stands now on <paramref name="axes"/>, replacing any earlier hold.</summary>
    public void Hold(Body body, GroundBody ground, BodyConstraints axes)
    {
        Release(body.World);
        Axes = axes;
        At = body.Position;
        if (axes == BodyConstraints.None)
        {
            return;
        }
        joint = axes == PositionAxes
            ? new RevoluteJoint(ground.Body, body, At, useWorldCoordinates: true)
            : new WheelJoint(ground.Body, body, At, axes == BodyConstraints.FreezePositionY ? new AVector2(1f, 0f) : new AVector2(0f, 1f), useWorldCoordinates: true)
            {
                Frequency = 0f, // no suspension: free along the line
            };
        body.World.Add(joint);
    }

    /// <summary>Holds the body from where game code has just put it, keeping the same joint.</summary>
    public void MoveTo(Body body)
    {
        At = body.Position;
        // The ground stands at the origin unturned, so its local anchor is the world point.
        switch (joint)
        {
            case WheelJoint wheel:
                wheel.LocalAnchorA = At;
                break;
            case RevoluteJoint pin:
                pin.LocalAnchorA = At;
                break;
        }
    }

    /// <summary>The body's position with its frozen coordinates put back exactly.</summary>
    public AVector2 Apply(AVector2 position) => Freeze(position, At);

    /// <summary>A velocity with no speed along the frozen axes.</summary>
    public AVector2 ApplyToVelocity(AVector2 velocity) => Freeze(velocity, AVector2.Zero);

    private AVector2 Freeze(AVector2 value, AVector2 frozen)
    {
        if ((Axes & BodyConstraints.FreezePositionX) != 0)
        {
            value.X = frozen.X;
        }
        if ((Axes & BodyConstraints.FreezePositionY) != 0)
        {
            value.Y = frozen.Y;
        }
        return value;
    }

    private void Release(World? world)
    {
        if (joint is { World: not null } && world != null)
        {
            world.Remove(joint);
        }
        joint = null;
        Axes = BodyConstraints.None;
    }
}
