using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// One scene body and the Aether body that simulates it. It remembers what physics last wrote to the object
/// and to its settings, so a change made by game code or a tween since then (a move, a new velocity, another
/// kind, other colliders or scale) is told apart from physics' own work and handed to Aether.
/// </summary>
internal sealed class BodyBinding
{
    private const float ScaleTolerance = 1e-4f;

    private int shapeVersion;
    private Vector2 builtScale;
    private ObjectPose seen;
    private AVector2 aetherPosition;
    private float aetherRotation;
    private Vector2 seenVelocity;
    private float seenAngularVelocity;
    private float seenGravityScale;
    private readonly GroundBody ground;
    private readonly PositionLock positionLock = new();
    private float seenMass;

    public BodyBinding(Body2D source, World world, GroundBody ground, int id)
    {
        this.ground = ground;
        Source = source;
        Id = id;
        seen = ObjectPose.Read(source.Owner);
        Body = world.CreateBody(seen.Position.ToAether(), seen.Degrees * AetherMath.RadiansPerDegree, source.Kind.ToAether());
        Body.Tag = this;
        Body.FixedRotation = source.FixedRotation;
        builtScale = Scale2D(source.Owner);
        shapeVersion = source.ShapeVersion;
        FixtureBuilder.Rebuild(Body, source, builtScale);
        SetMass();
        Body.LinearDamping = source.LinearDamping;
        seenGravityScale = source.GravityScale;
        Body.IgnoreGravity = source.GravityScale != 1f;
        SetVelocities();
        SyncLock(moved: false);
        RecordAether();
    }

    public Body2D Source { get; }
    public Body Body { get; }
    public SceneObject Owner => Source.Owner;

    /// <summary>Order of creation: names a pair of bodies and breaks ties in hit tests (later wins, as in scene order).</summary>
    public int Id { get; }

    /// <summary>The sync pass that last found this body in the scene's list.</summary>
    public int SeenInPass { get; set; }

    /// <summary>Brings the Aether body up to date with the object and its settings, before a step or a query.</summary>
    public void Sync()
    {
        if (!Owner.ActiveInHierarchy)
        {
            // Aether wakes what rested on it, as it does when a body is removed.
            Body.Enabled = false;
            return;
        }
        if (!Body.Enabled)
        {
            Body.Enabled = true;
            Body.Wake();
        }
        SyncSettings();
        SyncShape();
        SyncLock(SyncPose());
        if (Source.Velocity != seenVelocity || Source.AngularVelocity != seenAngularVelocity)
        {
            SetVelocities();
            Body.Wake();
        }
    }

    /// <summary>The impulse and force game code asked for, once, and gravity for a body with its own scale of it.</summary>
    public void ApplyPending(Vector2 gravity)
    {
        if (Body.Enabled && Body.BodyType == BodyType.Dynamic)
        {
            if (Source.PendingImpulse != Vector2.Zero)
            {
                Body.ApplyLinearImpulse(Source.PendingImpulse.ToAether());
            }
            if (Source.PendingForce != Vector2.Zero)
            {
                Body.ApplyForce(Source.PendingForce.ToAether());
            }
            // Aether knows gravity on or off; other scales are a force, left out while asleep so the body can rest.
            if (Body.IgnoreGravity && Source.GravityScale != 0f && Body.Awake)
            {
                Body.ApplyForce((gravity * (Source.GravityScale * Body.Mass)).ToAether());
            }
        }
        Source.ClearPending();
    }

    /// <summary>After a step: the object takes the body's place (and turn, unless fixed) and the body's velocities.</summary>
    public void WriteBack()
    {
        if (!Body.Enabled || Body.BodyType == BodyType.Static)
        {
            return;
        }
        if (Body.Position != aetherPosition || Body.Rotation != aetherRotation)
        {
            ObjectPose.Write(Owner, positionLock.Apply(Body.Position).ToNumerics(), Body.Rotation * AetherMath.DegreesPerRadian, !Source.FixedRotation);
            seen = ObjectPose.Read(Owner);
            RecordAether();
        }
        Source.Velocity = seenVelocity = positionLock.ApplyToVelocity(Body.LinearVelocity).ToNumerics();
        Source.AngularVelocity = seenAngularVelocity = Source.FixedRotation ? 0f : Body.AngularVelocity * AetherMath.DegreesPerRadian;
    }

    /// <summary>Takes the body out of Aether, which wakes what rested on it.</summary>
    public void Remove(World world) => world.Remove(Body);

    private void SyncSettings()
    {
        var type = Source.Kind.ToAether();
        if (Body.BodyType != type)
        {
            Body.BodyType = type;
            SetMass(); // Aether works the mass out again for the new kind
            Body.Wake();
        }
        if (Body.FixedRotation != Source.FixedRotation)
        {
            Body.FixedRotation = Source.FixedRotation;
            Body.Wake();
        }
        if (Source.LinearDamping != Body.LinearDamping)
        {
            Body.LinearDamping = Source.LinearDamping;
        }
        if (Source.Mass != seenMass)
        {
            SetMass();
            Body.Wake();
        }
        if (Source.GravityScale != seenGravityScale)
        {
            seenGravityScale = Source.GravityScale;
            Body.IgnoreGravity = Source.GravityScale != 1f;
            Body.Wake();
        }
    }

    private void SyncShape()
    {
        var scale = Scale2D(Owner);
        if (Source.ShapeVersion == shapeVersion && !ScaleChanged(scale, builtScale))
        {
            return;
        }
        shapeVersion = Source.ShapeVersion;
        builtScale = scale;
        FixtureBuilder.Rebuild(Body, Source, scale);
        SetMass();
        Body.Wake();
    }

    /// <summary>An object moved since physics last placed it (by game code, a tween, a finger) is teleported there.</summary>
    private bool SyncPose()
    {
        var pose = ObjectPose.Read(Owner);
        if (pose == seen)
        {
            return false;
        }
        seen = pose;
        Body.SetTransform(pose.Position.ToAether(), pose.Degrees * AetherMath.RadiansPerDegree);
        Body.Wake();
        Body.WakeTouching();
        RecordAether();
        return true;
    }

    /// <summary>Holds the frozen axes from where the body stands: when they change, and after game code moved it.</summary>
    private void SyncLock(bool moved)
    {
        var wanted = PositionLock.Wanted(Source.Constraints, Body.BodyType);
        if (wanted != positionLock.Axes)
        {
            positionLock.Hold(Body, ground, wanted);
            Body.Wake();
        }
        else if (moved && wanted != BodyConstraints.None)
        {
            positionLock.MoveTo(Body); // every frame while a finger drags it: no new joint each time
        }
    }

    /// <summary>A mass set by game code replaces the one Aether worked out from the fixtures (which a rebuild restores).</summary>
    private void SetMass()
    {
        seenMass = Source.Mass;
        if (Source.Mass > 0f && Body.BodyType == BodyType.Dynamic)
        {
            Body.Mass = Source.Mass;
        }
        else if (Source.Mass <= 0f)
        {
            Body.ResetMassData();
        }
    }

    private void SetVelocities()
    {
        seenVelocity = Source.Velocity;
        seenAngularVelocity = Source.AngularVelocity;
        Body.LinearVelocity = seenVelocity.ToAether();
        // Aether keeps a fixed body's spin without turning it; it does not turn, so it has none.
        Body.AngularVelocity = Source.FixedRotation ? 0f : seenAngularVelocity * AetherMath.RadiansPerDegree;
    }

    private void RecordAether()
    {
        aetherPosition = Body.Position;
        aetherRotation = Body.Rotation;
    }

    /// <summary>
    /// The lossy scale is read back from the world matrix, and once the object has turned its last bits wobble
    /// from step to step: only a real change of scale rebuilds the fixtures (a rebuild drops the contacts Aether
    /// keeps warm, so a body rebuilt every step would never settle or sleep).
    /// </summary>
    private static bool ScaleChanged(Vector2 scale, Vector2 built) =>
        MathF.Abs(scale.X - built.X) > ScaleTolerance || MathF.Abs(scale.Y - built.Y) > ScaleTolerance;

    private static Vector2 Scale2D(SceneObject obj)
    {
        var s = obj.LossyScale;
        return new Vector2(s.X, s.Y);
    }
}
