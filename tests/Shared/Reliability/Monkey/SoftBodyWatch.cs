using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// Watches every soft body on screen after each frame: each point finite and within the bodies' box, the ring never
/// inverted (star-shaped about its centre, counter-clockwise) and its area between half and one and a half times its rest
/// area. The bodies are looked for anew every few frames, so one a scene makes later is watched too.
/// </summary>
public sealed class SoftBodyWatch(MonkeyReport report)
{
    public const float MinAreaShare = 0.5f;
    public const float MaxAreaShare = 1.5f;
    private const int LookEvery = 10;

    private readonly List<(SceneObject Owner, SoftBody Body)> bodies = [];
    private readonly HashSet<SoftBody> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoftBody, int> rescues = new(ReferenceEqualityComparer.Instance);
    private long frames;

    /// <summary>Returns what is wrong with a soft body now showing, or null.</summary>
    public string? Check(GameRuntime game)
    {
        if (frames++ % LookEvery == 0)
        {
            bodies.Clear();
            foreach (var root in game.World.Roots)
            {
                Collect(root);
            }
        }
        foreach (var (owner, body) in bodies)
        {
            var ring = body.Ring;
            var points = ring.Positions;
            if (!RingMath.AllFinite(points))
            {
                return $"soft body \"{owner.Path}\" has a point that is not finite";
            }
            foreach (var p in points)
            {
                if (MathF.Abs(p.X) > Watch.Box || MathF.Abs(p.Y) > Watch.Box)
                {
                    return $"soft body \"{owner.Path}\" ran away: a point at {p}";
                }
            }
            var share = ring.Area / ring.RestArea;
            report.SmallestSoftArea = MathF.Min(report.SmallestSoftArea, share);
            report.LargestSoftArea = MathF.Max(report.LargestSoftArea, share);
            if (!(share >= MinAreaShare && share <= MaxAreaShare))
            {
                return $"soft body \"{owner.Path}\" has {share:0.00} of its rest area (allowed {MinAreaShare} to {MaxAreaShare})";
            }
            if (!RingMath.IsStarAbout(points, ring.Centre, 0f))
            {
                return $"soft body \"{owner.Path}\" is inverted or folded over itself";
            }
            if (seen.Add(body))
            {
                report.SoftBodies++;
            }
            var before = rescues.GetValueOrDefault(body);
            report.SoftRescues += ring.Rescues - before;
            rescues[body] = ring.Rescues;
        }
        return null;
    }

    /// <summary>A new scene: the last one's bodies are gone.</summary>
    public void SceneChanged()
    {
        bodies.Clear();
        rescues.Clear();
        frames = 0;
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        foreach (var behaviour in obj.Behaviours)
        {
            if (behaviour is SoftBody body)
            {
                bodies.Add((obj, body));
            }
        }
        foreach (var child in obj.Children)
        {
            Collect(child);
        }
    }
}
