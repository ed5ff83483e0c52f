using System.Numerics;

namespace BusyFingers.Platform.SoftBodies;

/// <summary>
/// A soft body as a closed ring of point masses, stepped at the fixed step and sub-stepped inside it as its
/// stiffness needs: edge springs between neighbours, shape-matching springs pulling every point to its place in the
/// rest shape fitted to the body's centre and turn, gas pressure keeping the area, damping, gravity, and the box it
/// lives in. The finger grabs a patch round the nearest point with a spring, a press dents the ring at once (near
/// the outline) or squashes it (in the middle), holding still in the middle squishes it flat, and a fast release
/// throws it. Whatever the finger does, guards after every sub-step keep the ring finite, uninverted (star-shaped
/// about its centre, so its fan mesh always draws), inside its box and within a band of its rest area; left alone
/// it comes to rest and sleeps. Nothing is allocated after construction.
/// </summary>
public sealed class SoftRing
{
    private const float AirDrag = 0.2f;
    private const float MaxSpeed = 14f;           // fast enough to fling across the stage, slow enough to land softly
    private const float StepRate = 0.3f;          // omega times sub-step: well inside explicit stability
    private const int MaxSubSteps = 64;
    private const float Upright = 0.25f;          // share of the body's turn its shape springs undo: it sits back up
    private const float MinAreaShare = 0.6f;      // guard band, inside the half to one and a half promised
    private const float MaxAreaShare = 1.4f;
    private const float MinFanShare = 0.01f;      // smallest fan triangle allowed, as a share of one at rest
    private const float SleepSpeed = 0.05f;       // a wobble this slow is under a pixel across
    private const float SleepAfter = 0.5f;
    private const float SquishMax = 0.3f;
    private const float SquishRate = 10f;
    private const float SquishDelay = 0.1f;
    private const float HoldStill = 0.3f;
    private const float MaxReach = 1.2f;          // a grab spring pulls no harder than at this stretch
    private const float ImpactSpeed = 1f;
    private const float ImpactGap = 0.12f;
    private const float BounceBelow = 0.8f;       // slower hits stop dead instead of bouncing
    private const float ThrowShare = 0.3f;
    private const float SqueezeShare = 0.25f;     // edge stiffness under squeeze, as a share of under stretch
    private const float BendShare = 0.3f;         // springs to the next point but one, as a share of the edge's: the
                                                  // skin rounds off a pulled tip instead of pinching it to a point
    private const float WallFriction = 0.2f;      // the sides are more slippery than the floor and the top
    private static readonly float[] GripWeights = [0.25f, 0.6f, 1f, 0.6f, 0.25f];
    private const float PalmWeight = 0.06f;       // a press deep inside that moves off also holds the whole body, lightly, so it lifts as one

    private readonly Vector2[] position;
    private readonly Vector2[] previous;
    private readonly Vector2[] velocity;
    private readonly Vector2[] force;
    private readonly Vector2[] rest;
    private readonly Vector2[] goal;
    private readonly float[] edgeRest;
    private readonly float[] bendRest;
    private readonly Vector2[] gripOffset = new Vector2[5];
    private readonly Vector2[] palmOffset;
    private readonly int[] gripIndex = new int[5];
    private readonly SoftBounds bounds;
    private readonly float mass;
    private readonly float kEdge, cEdge, kShape, cShape, kGrab, cGrab, pressure, bounce, friction;
    private readonly Vector2 gravityScale;
    private readonly float restArea;
    private readonly float minFan;
    private readonly float dentRadius;
    private readonly float dentDepth;
    private Vector2 finger;
    private Vector2 fingerVelocity;
    private Vector2 pressPoint;
    private Vector2 lastGoodCentre;
    private bool deepPress;
    private bool moved;
    private float holdTime;
    private float squish;
    private float stillTime;
    private float impactCooldown;

    public SoftRing(SoftBodySettings settings, Vector2 centre, Vector2 scale, SoftBounds bounds)
    {
        Check(settings);
        var n = settings.Points;
        position = new Vector2[n];
        previous = new Vector2[n];
        velocity = new Vector2[n];
        force = new Vector2[n];
        rest = new Vector2[n];
        goal = new Vector2[n];
        edgeRest = new float[n];
        bendRest = new float[n];
        palmOffset = new Vector2[n];
        var half = settings.Size * 0.5f * Vector2.Abs(scale);
        if (half.X * 2.2f > bounds.Size.X || half.Y * 2.2f > bounds.Size.Y)
        {
            throw new ArgumentException($"a soft body {half.X * 2:0.##} x {half.Y * 2:0.##} does not fit its bounds {bounds.Size.X:0.##} x {bounds.Size.Y:0.##}", nameof(bounds));
        }
        for (var i = 0; i < n; i++)
        {
            // Counter-clockwise from the bottom.
            var angle = (-MathF.PI / 2f) + (2f * MathF.PI * i / n);
            rest[i] = new Vector2(half.X * MathF.Cos(angle), half.Y * MathF.Sin(angle));
        }
        for (var i = 0; i < n; i++)
        {
            edgeRest[i] = Vector2.Distance(rest[i], rest[(i + 1) % n]);
            bendRest[i] = Vector2.Distance(rest[i], rest[(i + 2) % n]);
        }
        restArea = RingMath.Area(rest);
        minFan = MinFanShare * 2f * restArea / n;
        dentRadius = 0.45f * MathF.Min(half.X, half.Y) * 2f;
        dentDepth = 0.22f * MathF.Min(half.X, half.Y);
        this.bounds = bounds;
        mass = settings.Mass / n;
        kEdge = settings.EdgeStiffness;
        cEdge = 2f * settings.EdgeDamping * MathF.Sqrt(kEdge * mass * 0.5f);
        kShape = settings.ShapeStiffness;
        cShape = 2f * settings.Damping * MathF.Sqrt(kShape * mass);
        kGrab = settings.GrabStiffness;
        cGrab = 2f * MathF.Sqrt(kGrab * mass);
        pressure = settings.Pressure;
        bounce = settings.Bounce;
        friction = settings.Friction;
        gravityScale = new Vector2(settings.GravityScale);
        Settings = settings;
        PlaceAt(ClampCentre(centre));
    }

    public SoftBodySettings Settings { get; }
    public int Count => position.Length;
    public ReadOnlySpan<Vector2> Positions => position;
    public ReadOnlySpan<Vector2> Velocities => velocity;

    /// <summary>Where the points were before the last step, for drawing between steps.</summary>
    public ReadOnlySpan<Vector2> PreviousPositions => previous;

    /// <summary>The rest shape's offsets from its centre, in world units.</summary>
    public ReadOnlySpan<Vector2> Rest => rest;
    public SoftBounds Bounds => bounds;
    public float RestArea => restArea;
    public float Area => RingMath.Area(position);
    public Vector2 Centre => RingMath.Mean(position);
    public bool IsHeld { get; private set; }
    public bool IsAsleep { get; private set; }
    public int Impacts { get; private set; }
    public float LastImpactSpeed { get; private set; }
    public int Presses { get; private set; }

    /// <summary>How flat the finger has squished the body: 0 at rest, up to 0.3 (its height shrinks by that share).</summary>
    public float Squish => squish;

    /// <summary>Guards that had to step in since construction (a folding ring, an area out of its band, a bad number).</summary>
    public int Rescues { get; private set; }

    /// <summary>Sub-steps one step of <paramref name="dt"/> takes: enough that the stiffest spring stays well resolved.</summary>
    public int SubSteps(float dt)
    {
        var stiffness = (4f * kEdge * (1f + BendShare)) + kShape + kGrab + (4f * pressure);
        var omega = MathF.Sqrt(stiffness / mass);
        var damping = ((2f * cEdge) + cShape + cGrab) / mass;
        var n = (int)MathF.Ceiling(MathF.Max(dt * omega / StepRate, dt * damping / 0.5f));
        return Math.Clamp(n, 1, MaxSubSteps);
    }

    /// <summary>One fixed step; <paramref name="gravity"/> is the scene's, before this body's scale of it.</summary>
    public void Step(float dt, Vector2 gravity)
    {
        position.AsSpan().CopyTo(previous);
        if (IsAsleep || !(dt > 0f))
        {
            return;
        }
        if (IsHeld)
        {
            holdTime += dt;
        }
        var target = IsHeld && deepPress && !moved && holdTime >= SquishDelay ? SquishMax : 0f;
        squish += (target - squish) * MathF.Min(1f, SquishRate * dt);
        impactCooldown -= dt;
        var n = SubSteps(dt);
        var h = dt / n;
        var g = gravity * gravityScale;
        for (var s = 0; s < n; s++)
        {
            SubStep(h, g);
        }
        FallAsleepWhenStill(dt, target);
    }

    /// <summary>
    /// Lets the body come to rest where it is, before anyone sees it (a slime set down on its table when the scene
    /// opens rather than slumping onto it in the first second); what it hit on the way is not counted.
    /// </summary>
    public void Settle(Vector2 gravity, float maxSeconds = 5f)
    {
        const float step = 1f / 50f;
        for (var t = 0f; t < maxSeconds && !IsAsleep; t += step)
        {
            Step(step, gravity);
        }
        position.AsSpan().CopyTo(previous);
        Impacts = 0;
        LastImpactSpeed = 0f;
    }

    /// <summary>
    /// The finger goes down at <paramref name="at"/>. Near the outline (inside or just outside) it dents the ring
    /// there at once; deep inside it squashes the body at once. Either way it grabs the patch of points round the
    /// nearest one. False when the press is too far from the body to touch it.
    /// </summary>
    public bool Press(Vector2 at)
    {
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y))
        {
            return false;
        }
        var inside = RingMath.Contains(position, at);
        var edge = RingMath.DistanceToOutline(position, at);
        if (!inside && edge > dentRadius * 0.6f)
        {
            return false;
        }
        Wake();
        IsHeld = true;
        Presses++;
        finger = pressPoint = at;
        fingerVelocity = Vector2.Zero;
        moved = false;
        holdTime = 0f;
        deepPress = inside && edge > dentRadius * 0.5f;
        var centre = Centre;
        if (deepPress)
        {
            SquashNow(centre, 0.92f);
        }
        else
        {
            DentNow(centre, at);
        }
        var nearest = RingMath.Nearest(position, at, out _);
        for (var k = 0; k < gripIndex.Length; k++)
        {
            var i = (nearest + k - 2 + Count) % Count;
            gripIndex[k] = i;
            gripOffset[k] = position[i] - at;
        }
        for (var i = 0; i < Count; i++)
        {
            palmOffset[i] = position[i] - at;
        }
        return true;
    }

    /// <summary>The held finger is now at <paramref name="at"/>, <paramref name="dt"/> seconds after its last report.</summary>
    public void Drag(Vector2 at, float dt)
    {
        if (!IsHeld || !float.IsFinite(at.X) || !float.IsFinite(at.Y))
        {
            return; // a finger reported nowhere stays where it was last seen
        }
        var raw = (at - finger) / MathF.Max(dt, 1e-3f);
        fingerVelocity = Vector2.Lerp(fingerVelocity, Limit(raw, MaxSpeed), 0.5f);
        finger = at;
        if (Vector2.Distance(at, pressPoint) > HoldStill)
        {
            moved = true;
        }
        Wake();
    }

    /// <summary>The finger lets go; a fast finger throws the body after it.</summary>
    public void Release()
    {
        if (!IsHeld)
        {
            return;
        }
        IsHeld = false;
        if (fingerVelocity.LengthSquared() > 1.5f * 1.5f)
        {
            var kick = fingerVelocity * ThrowShare;
            for (var i = 0; i < Count; i++)
            {
                velocity[i] = Limit(velocity[i] + kick, MaxSpeed);
            }
        }
        fingerVelocity = Vector2.Zero;
        Wake();
    }

    /// <summary>Moves the whole body (its object was moved by game code or a tween), shape and motion kept.</summary>
    public void Translate(Vector2 delta)
    {
        for (var i = 0; i < Count; i++)
        {
            position[i] += delta;
            previous[i] += delta;
        }
        KeepInside();
        Wake();
    }

    public void Wake()
    {
        IsAsleep = false;
        stillTime = 0f;
    }

    private void SubStep(float h, Vector2 gravity)
    {
        var centre = RingMath.Mean(position);
        var centreVelocity = RingMath.Mean(velocity);
        FitGoal(centre);
        var area = RingMath.Area(position);
        var push = pressure * ((restArea / MathF.Max(area, restArea * 0.05f)) - 1f);
        var n = Count;
        for (var i = 0; i < n; i++)
        {
            force[i] = (gravity * mass) + (kShape * (goal[i] - position[i])) - (cShape * (velocity[i] - centreVelocity));
        }
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var d = position[j] - position[i];
            var length = d.Length();
            if (length > 1e-6f)
            {
                var dir = d / length;
                // The skin gives more easily than it stretches, so a squeezed ring bulges rather than buckles.
                var stretch = length - edgeRest[i];
                var spring = (kEdge * (stretch < 0f ? SqueezeShare * stretch : stretch)) + (cEdge * Vector2.Dot(velocity[j] - velocity[i], dir));
                force[i] += spring * dir;
                force[j] -= spring * dir;
            }
            var k = j + 1 == n ? 0 : j + 1;
            var across = position[k] - position[i];
            var span = across.Length();
            if (span > 1e-6f)
            {
                var bend = kEdge * BendShare * (span - bendRest[i]) / span;
                force[i] += bend * across;
                force[k] -= bend * across;
            }
            // The gas pushes each edge out along its normal, in proportion to its length.
            var outward = new Vector2(d.Y, -d.X) * (0.5f * push);
            force[i] += outward;
            force[j] += outward;
        }
        if (IsHeld)
        {
            for (var k = 0; k < gripIndex.Length; k++)
            {
                var i = gripIndex[k];
                var stretch = Limit(finger + gripOffset[k] - position[i], MaxReach);
                force[i] += GripWeights[k] * ((kGrab * stretch) - (cGrab * (velocity[i] - fingerVelocity)));
            }
            if (deepPress && moved)
            {
                for (var i = 0; i < n; i++)
                {
                    var stretch = Limit(finger + palmOffset[i] - position[i], MaxReach);
                    force[i] += PalmWeight * ((kGrab * stretch) - (cGrab * (velocity[i] - fingerVelocity)));
                }
            }
        }
        var keep = 1f - (AirDrag * h);
        var perMass = h / mass;
        for (var i = 0; i < n; i++)
        {
            velocity[i] = Limit((velocity[i] + (force[i] * perMass)) * keep, MaxSpeed);
            position[i] += velocity[i] * h;
        }
        Collide();
        Guard();
    }

    /// <summary>Where each point belongs: the rest shape turned to the body's fitted turn (drawn a little upright) and squished.</summary>
    private void FitGoal(Vector2 centre)
    {
        var angle = RingMath.FitAngle(position, centre, rest) * (1f - Upright);
        var (sin, cos) = MathF.SinCos(angle);
        var flat = 1f - squish;
        var wide = 1f / flat; // the same area, spread sideways
        for (var i = 0; i < Count; i++)
        {
            var r = RingMath.Rotate(rest[i], cos, sin);
            goal[i] = centre + new Vector2(r.X * wide, r.Y * flat);
        }
    }

    /// <summary>
    /// Points that left the box are put back on its side; their speed into it bounces or stops, with friction along
    /// it. A hit is heard by how fast the body as a whole was going into that side, so a body merely settling (its
    /// sides slumping onto the table) makes no sound.
    /// </summary>
    private void Collide()
    {
        var moving = RingMath.Mean(velocity);
        var hardest = 0f;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref position[i];
            ref var v = ref velocity[i];
            if (p.X < bounds.XMin || p.X > bounds.XMax)
            {
                var inward = p.X <= bounds.XMin ? 1f : -1f;
                p.X = Math.Clamp(p.X, bounds.XMin, bounds.XMax);
                HitWall(ref v.X, ref v.Y, inward, friction * WallFriction);
                hardest = MathF.Max(hardest, -moving.X * inward);
            }
            if (p.Y < bounds.YMin || p.Y > bounds.YMax)
            {
                var inward = p.Y <= bounds.YMin ? 1f : -1f;
                p.Y = Math.Clamp(p.Y, bounds.YMin, bounds.YMax);
                HitWall(ref v.Y, ref v.X, inward, friction);
                hardest = MathF.Max(hardest, -moving.Y * inward);
            }
        }
        if (hardest > ImpactSpeed && impactCooldown <= 0f)
        {
            Impacts++;
            LastImpactSpeed = hardest;
            impactCooldown = ImpactGap;
        }
    }

    /// <summary>A hit on a side whose inward direction is <paramref name="inward"/> (+1 or -1) along the normal.</summary>
    private void HitWall(ref float normal, ref float along, float inward, float grip)
    {
        var into = -normal * inward; // speed towards the wall
        if (into <= 0f)
        {
            return;
        }
        var kept = into > BounceBelow ? into * bounce : 0f;
        normal = kept * inward;
        var slow = grip * (into + kept);
        along = MathF.Abs(along) <= slow ? 0f : along - (along > 0f ? slow : -slow);
    }

    /// <summary>The guards: a bad number, an area out of its band, a folding ring each bring the body back to a good shape.</summary>
    private void Guard()
    {
        if (!RingMath.AllFinite(position) || !RingMath.AllFinite(velocity))
        {
            Rescues++;
            PlaceAt(lastGoodCentre);
            return;
        }
        var centre = RingMath.Mean(position);
        var area = RingMath.Area(position);
        if (area > 0f && (area < MinAreaShare * restArea || area > MaxAreaShare * restArea))
        {
            Rescues++;
            var wanted = Math.Clamp(area, MinAreaShare * restArea, MaxAreaShare * restArea);
            ScaleAbout(centre, MathF.Sqrt(wanted / area));
            StopRadialDrift(centre, shrinking: area < wanted);
            KeepInside();
            centre = RingMath.Mean(position);
        }
        if (!RingMath.IsStarAbout(position, centre, minFan))
        {
            Rescues++;
            Unfold(centre);
            centre = RingMath.Mean(position);
        }
        lastGoodCentre = centre;
    }

    /// <summary>Blends a folding ring towards its fitted shape until it is star-shaped again, and at worst puts it there.</summary>
    private void Unfold(Vector2 centre)
    {
        var centreVelocity = RingMath.Mean(velocity);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            FitGoal(centre);
            for (var i = 0; i < Count; i++)
            {
                var to = Vector2.Lerp(position[i], goal[i], 0.5f);
                velocity[i] = Vector2.Lerp(velocity[i], centreVelocity, 0.5f);
                position[i] = to;
            }
            KeepInside();
            centre = RingMath.Mean(position);
            if (RingMath.IsStarAbout(position, centre, minFan))
            {
                return;
            }
        }
        PlaceAt(centre, centreVelocity);
    }

    /// <summary>The body in its rest shape (squished as it is now) round a centre moved to fit the box, moving as one.</summary>
    private void PlaceAt(Vector2 centre, Vector2 moving = default)
    {
        centre = ClampCentre(centre);
        var flat = 1f - squish;
        for (var i = 0; i < Count; i++)
        {
            position[i] = centre + new Vector2(rest[i].X / flat, rest[i].Y * flat);
            velocity[i] = float.IsFinite(moving.X) && float.IsFinite(moving.Y) ? moving : Vector2.Zero;
        }
        KeepInside();
        lastGoodCentre = RingMath.Mean(position);
    }

    /// <summary>A centre far enough from the sides that the rest shape fits.</summary>
    private Vector2 ClampCentre(Vector2 centre)
    {
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            centre = bounds.Centre;
        }
        var flat = 1f - squish;
        var half = new Vector2(MathF.Abs(rest[Count / 4].X) / flat, MathF.Abs(rest[0].Y) * flat);
        var lo = bounds.Min + half;
        var hi = bounds.Max - half;
        return new Vector2(Math.Clamp(centre.X, lo.X, MathF.Max(lo.X, hi.X)), Math.Clamp(centre.Y, lo.Y, MathF.Max(lo.Y, hi.Y)));
    }

    private void KeepInside()
    {
        for (var i = 0; i < Count; i++)
        {
            position[i] = Vector2.Clamp(position[i], bounds.Min, bounds.Max);
        }
    }

    /// <summary>
    /// After the area guard moved the points, their motion further out of the band (inwards when the ring was too
    /// small, outwards when too big) is taken away, so the guard is not fought step after step and the body can rest.
    /// </summary>
    private void StopRadialDrift(Vector2 centre, bool shrinking)
    {
        var centreVelocity = RingMath.Mean(velocity);
        for (var i = 0; i < Count; i++)
        {
            var r = position[i] - centre;
            var length = r.Length();
            if (length < 1e-6f)
            {
                continue;
            }
            var dir = r / length;
            var radial = Vector2.Dot(velocity[i] - centreVelocity, dir);
            if (shrinking ? radial < 0f : radial > 0f)
            {
                velocity[i] -= radial * dir;
            }
        }
    }

    private void ScaleAbout(Vector2 centre, float factor)
    {
        for (var i = 0; i < Count; i++)
        {
            position[i] = centre + ((position[i] - centre) * factor);
        }
    }

    /// <summary>The ring dents under a press near its outline: nearby points jump inwards and keep moving in.</summary>
    private void DentNow(Vector2 centre, Vector2 at)
    {
        for (var i = 0; i < Count; i++)
        {
            var d = Vector2.Distance(position[i], at) / dentRadius;
            if (d >= 1f)
            {
                continue;
            }
            var w = (1f - (d * d)) * (1f - (d * d));
            var inward = centre - position[i];
            var length = inward.Length();
            if (length < 1e-5f)
            {
                continue;
            }
            inward /= length;
            var step = inward * MathF.Min(dentDepth * w, length * 0.5f);
            position[i] += step;
            previous[i] += step;
            velocity[i] += inward * (2f * w);
        }
        KeepInside();
    }

    /// <summary>A press in the middle squashes the body at once, its area kept; it keeps flattening a moment.</summary>
    private void SquashNow(Vector2 centre, float flat)
    {
        for (var i = 0; i < Count; i++)
        {
            var r = position[i] - centre;
            var to = centre + new Vector2(r.X / flat, r.Y * flat);
            previous[i] += to - position[i];
            position[i] = to;
            velocity[i] += new Vector2(r.X, -r.Y) * 1.5f;
        }
        KeepInside();
    }

    private void FallAsleepWhenStill(float dt, float squishTarget)
    {
        var fastest = 0f;
        for (var i = 0; i < Count; i++)
        {
            fastest = MathF.Max(fastest, velocity[i].LengthSquared());
        }
        if (IsHeld || squishTarget > 0f || squish > 1e-3f || fastest > SleepSpeed * SleepSpeed)
        {
            stillTime = 0f;
            return;
        }
        stillTime += dt;
        if (stillTime >= SleepAfter)
        {
            IsAsleep = true;
            squish = 0f;
            Array.Clear(velocity);
        }
    }

    private static Vector2 Limit(Vector2 v, float max)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > max * max ? v * (max / MathF.Sqrt(lengthSquared)) : v;
    }

    private static void Check(SoftBodySettings s)
    {
        if (Fault(s) is { } fault)
        {
            throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// What is wrong with a build, or null: every value within its limits, and shape springs stiff enough to bear
    /// the body's weight (a point sags under gravity by at most a twentieth of the body's smaller size), since a body
    /// too soft for its weight slumps into a puddle that never holds its shape.
    /// </summary>
    public static string? Fault(SoftBodySettings s)
    {
        if (s.Points is < SoftBodySettings.Limits.MinPoints or > SoftBodySettings.Limits.MaxPoints)
        {
            return $"a soft body has {SoftBodySettings.Limits.MinPoints} to {SoftBodySettings.Limits.MaxPoints} points, not {s.Points}";
        }
        if (!(s.Mass >= SoftBodySettings.Limits.MinMass && s.Mass <= SoftBodySettings.Limits.MaxMass))
        {
            return $"a soft body's mass is {SoftBodySettings.Limits.MinMass} to {SoftBodySettings.Limits.MaxMass}, not {s.Mass}";
        }
        if (!(s.EdgeStiffness > 0f && s.EdgeStiffness <= SoftBodySettings.Limits.MaxStiffness) || !(s.ShapeStiffness >= 0f && s.ShapeStiffness <= SoftBodySettings.Limits.MaxStiffness)
            || !(s.GrabStiffness > 0f && s.GrabStiffness <= SoftBodySettings.Limits.MaxStiffness))
        {
            return $"a soft body's stiffnesses are above 0 and at most {SoftBodySettings.Limits.MaxStiffness}";
        }
        if (!(s.Pressure >= 0f && s.Pressure <= SoftBodySettings.Limits.MaxPressure))
        {
            return $"a soft body's pressure is 0 to {SoftBodySettings.Limits.MaxPressure}, not {s.Pressure}";
        }
        if (!(s.Damping >= SoftBodySettings.Limits.MinDamping && s.Damping <= SoftBodySettings.Limits.MaxDamping) || !(s.EdgeDamping >= 0f && s.EdgeDamping <= SoftBodySettings.Limits.MaxDamping))
        {
            return $"a soft body's damping ratio is {SoftBodySettings.Limits.MinDamping} to {SoftBodySettings.Limits.MaxDamping} (its edges' 0 to that)";
        }
        if (!(s.Size.X >= SoftBodySettings.Limits.MinSize && s.Size.X <= SoftBodySettings.Limits.MaxSize && s.Size.Y >= SoftBodySettings.Limits.MinSize && s.Size.Y <= SoftBodySettings.Limits.MaxSize))
        {
            return $"a soft body is {SoftBodySettings.Limits.MinSize} to {SoftBodySettings.Limits.MaxSize} units wide and high, not {s.Size}";
        }
        if (!(s.GravityScale >= 0f && s.GravityScale <= SoftBodySettings.Limits.MaxGravityScale) || !(s.Bounce >= 0f && s.Bounce <= 1f) || !(s.Friction >= 0f && s.Friction <= 2f))
        {
            return "a soft body's gravity scale is 0 to 4, its bounce 0 to 1 and its friction 0 to 2";
        }
        var sag = s.Mass / s.Points * 9.81f * s.GravityScale / MathF.Max(s.ShapeStiffness, 1e-6f);
        if (sag > 0.05f * MathF.Min(s.Size.X, s.Size.Y))
        {
            return $"a soft body this heavy needs stiffer shape springs (it would sag {sag:0.##} units)";
        }
        return null;
    }
}
