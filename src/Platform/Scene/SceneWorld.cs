using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Scene;

/// <summary>
/// The live objects: the current scene's roots plus the roots kept across loads, in scene order.
/// Destroyed objects stay linked (and invisible to finds) until the end of the frame.
/// </summary>
public sealed class SceneWorld
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> pendingUnlink = [];
    private readonly List<Body2D> bodies = [];
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private SceneWorld? keptFrom;

    // A staging world reports missing content through the live one, so a name is logged once per run.
    private SceneWorld? ReportsTo { get; init; }

    public SceneWorld(IAudioOutput audioOutput) => AudioOutput = audioOutput;

    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<Body2D> Bodies => bodies;
    public IAudioOutput AudioOutput { get; }

    /// <summary>Set once the runtime exists, so behaviours attached later receive the game.</summary>
    public IGame? Game { get; internal set; }

    /// <summary>Where a fault of game code run by the graph itself goes (a behaviour failing as it is taken away); set by the runtime.</summary>
    public Action<Exception>? OnFault { get; internal set; }

    /// <summary>Where press actions lead, for checking them when they change.</summary>
    public IButtonRoutines? Routines { get; internal set; }

    /// <summary>Logs <paramref name="line"/> the first time <paramref name="name"/> is found missing in this run.</summary>
    internal void ReportMissingOnce(string name, string line)
    {
        if (ReportsTo != null)
        {
            ReportsTo.ReportMissingOnce(name, line);
            return;
        }
        if (reportedMissing.Add(name))
        {
            Game?.Log.Info(line);
        }
    }

    /// <summary>Told of sprite swaps, behaviours attached and particles started or stopped; null unless a test records.</summary>
    public ISceneObserver? Observer { get; set; }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal void BodyAdded(Body2D body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void BodyRemoved(Body2D body) => bodies.Remove(body);

    /// <summary>
    /// The world a scene is built into before it replaces the current one: while building, finds see the objects
    /// <paramref name="live"/> keeps across loads first (as they will sit first once the scene is in), then the
    /// new objects. Nothing built here runs until <see cref="Adopt"/> moves it into the live world.
    /// </summary>
    public static SceneWorld Staging(SceneWorld live) => new(live.AudioOutput) { keptFrom = live, Game = live.Game, ReportsTo = live };

    public SceneObject? Find(string nameOrPath) =>
        keptFrom?.Find(nameOrPath, keptOnly: true) ?? Find(nameOrPath, keptOnly: false);

    private SceneObject? Find(string nameOrPath, bool keptOnly)
    {
        var path = nameOrPath.AsSpan();
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            foreach (var root in roots)
            {
                if (root.IsDestroyed || (keptOnly && !root.KeepAcrossLoads))
                {
                    continue;
                }
                if (path.SequenceEqual(root.Name))
                {
                    return root;
                }
                if (root.FindByName(path) is { } hit)
                {
                    return hit;
                }
            }
            return null;
        }
        var first = path[..slash];
        var rest = path[(slash + 1)..];
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && (!keptOnly || root.KeepAcrossLoads) && first.SequenceEqual(root.Name) && root.FindDescendant(rest) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Moves every root of <paramref name="staging"/> (a scene built completely) to the end of this world,
    /// bodies and all; the staging world is empty afterwards.</summary>
    public void Adopt(SceneWorld staging)
    {
        foreach (var root in staging.roots)
        {
            root.MoveTo(this);
            roots.Add(root);
        }
        foreach (var body in staging.bodies)
        {
            BodyAdded(body);
        }
        staging.roots.Clear();
        staging.bodies.Clear();
    }

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, this);
        if (parent != null)
        {
            obj.SetParent(parent, keepWorldPosition: false);
        }
        return obj;
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        obj.MarkDestroyed();
        pendingUnlink.Add(obj);
        ForgetBodies(obj);
    }

    private void ForgetBodies(SceneObject obj)
    {
        if (obj.Body2D != null)
        {
            bodies.Remove(obj.Body2D);
        }
        foreach (var child in obj.Children)
        {
            ForgetBodies(child);
        }
    }

    /// <summary>Unlinks what was destroyed this frame.</summary>
    public void EndOfFrame()
    {
        foreach (var obj in pendingUnlink)
        {
            obj.Unlink();
        }
        pendingUnlink.Clear();
    }

    /// <summary>Destroys every root not kept across loads, before the next scene is built.</summary>
    public void UnloadScene()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!roots[i].KeepAcrossLoads)
            {
                Destroy(roots[i]);
            }
        }
        EndOfFrame();
    }

    /// <summary>Visits every object active in the hierarchy in scene order (depth first), without allocating.</summary>
    public void VisitActive<TVisitor>(ref TVisitor visitor) where TVisitor : struct, ISceneVisitor
    {
        for (var i = 0; i < roots.Count; i++)
        {
            VisitActive(roots[i], ref visitor);
        }
    }

    private static void VisitActive<TVisitor>(SceneObject obj, ref TVisitor visitor) where TVisitor : struct, ISceneVisitor
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        visitor.Visit(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitActive(children[i], ref visitor);
        }
    }
}
