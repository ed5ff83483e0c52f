using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.SoftBodies;

/// <summary>
/// A soft body on a scene object, set up from the scene file: it steps its ring at every physics step while the
/// object is active, takes the finger through the object's touch area (kept round the ring as it moves), and keeps
/// the object at the ring's centre, so children go with it. An object moved by game code or a tween takes the body
/// with it. The renderer draws the object's sprite on <see cref="Mesh"/>, between the last two steps.
/// </summary>
public sealed class SoftBody : IBehaviour, IPointerHandler, ISoftBody
{
    /// <summary>How far round the ring the touch area reaches, so a finger just beside the body still takes it.</summary>
    public const float TouchMargin = 0.3f;

    private static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly SceneObject owner;
    private readonly SoftRing ring;
    private IGame? game;
    private Vector2 written;
    private float sinceStep;
    private float step = 1f / 50f;

    public SoftBody(SceneObject owner, SoftBodySettings settings)
    {
        this.owner = owner;
        var p = owner.Position;
        var s = owner.LossyScale;
        ring = new SoftRing(settings, new Vector2(p.X, p.Y), new Vector2(s.X, s.Y), settings.Bounds ?? SoftBounds.Stage);
        if (settings.Settled)
        {
            ring.Settle(DefaultGravity);
        }
        Mesh = new RingMesh(ring.Rest);
        written = new Vector2(p.X, p.Y);
        FollowRing();
    }

    public SoftRing Ring => ring;
    public RingMesh Mesh { get; }

    /// <summary>How far the frame is between the last two steps, for drawing the ring smoothly between them.</summary>
    public float Blend => Math.Clamp(sinceStep / step, 0f, 1f);

    public int PointCount => ring.Count;
    public Vector2 Point(int index) => ring.Positions[index];
    public Vector2 Centre => ring.Centre;
    public float Area => ring.Area;
    public float RestArea => ring.RestArea;
    public bool IsHeld => ring.IsHeld;
    public bool IsResting => ring.IsAsleep;
    public int Impacts => ring.Impacts;
    public float LastImpactSpeed => ring.LastImpactSpeed;
    public int Presses => ring.Presses;

    public void Attached(ISceneObject attachedTo, IGame attachedGame) => game = attachedGame;

    public void FixedUpdate(float seconds)
    {
        step = seconds;
        FollowOwner();
        ring.Step(seconds, game?.Physics.Gravity ?? DefaultGravity);
        FollowRing();
        // Steps run before the frame's update, which adds the frame's time: what is left over is how far past this step the frame is.
        sinceStep = Math.Clamp(sinceStep - seconds, 0f, seconds);
    }

    public void Update(float deltaTime)
    {
        sinceStep = Math.Min(sinceStep + deltaTime, step);
        FollowOwner(); // a tween moving the object shows the body moved in the same frame
    }

    /// <summary>Builds <see cref="Mesh"/> for this frame.</summary>
    public RingMesh BuildMesh()
    {
        Mesh.Build(ring.PreviousPositions, ring.Positions, Blend);
        return Mesh;
    }

    public void PointerDown(PointerEvent e)
    {
        FollowOwner();
        if (ring.Press(new Vector2(e.WorldPoint.X, e.WorldPoint.Y)))
        {
            FollowRing();
        }
    }

    public void PointerDrag(PointerEvent e) => ring.Drag(new Vector2(e.WorldPoint.X, e.WorldPoint.Y), game?.Time.DeltaTime ?? step);

    public void PointerUp(PointerEvent e) => ring.Release();

    /// <summary>The object was moved since the body last placed it: the body goes along.</summary>
    private void FollowOwner()
    {
        var p = owner.Position;
        var delta = new Vector2(p.X, p.Y) - written;
        if (delta.LengthSquared() > 1e-10f)
        {
            ring.Translate(delta);
            written = new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The object stands at the ring's centre and its touch area covers the ring and a margin.</summary>
    private void FollowRing()
    {
        var centre = ring.Centre;
        var p = owner.Position;
        owner.Position = new Vector3(centre, p.Z);
        written = new Vector2(owner.Position.X, owner.Position.Y);
        if (!Matrix4x4.Invert(owner.LocalToWorld, out var inverse))
        {
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in ring.Positions)
        {
            var local = Vector3.Transform(new Vector3(point, p.Z), inverse);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        var margin = TouchMargin / MathF.Max(MathF.Abs(owner.LossyScale.X), 1e-3f);
        var area = owner.Touch ?? owner.AddTouchArea(Vector2.One);
        area.Size = max - min + new Vector2(2f * margin);
        area.Center = (min + max) * 0.5f;
    }
}
