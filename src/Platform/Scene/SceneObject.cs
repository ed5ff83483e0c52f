/*
 * Ties together the tree links, the transform, the active and destroyed state, and the behaviours
 * of one scene object. Setters store local values and call MarkDirty; LocalToWorld rebuilds the
 * matrix when it is next read, and world-space properties are derived from it. An object without a
 * parent is listed as a root by its world, and SetParent and Unlink keep that list and the
 * children lists in step. Destruction has two steps: MarkDestroyed flags the subtree while it is
 * still linked, so searches must skip flagged objects, and Unlink removes it later.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Scene;

/// <summary>
/// A node of the scene tree. Holds its local transform; the world matrix is cached and rebuilt when this
/// object or an ancestor moves (a clean node always has clean ancestors, so marking can stop early).
/// </summary>
public sealed partial class SceneObject : ISceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<IBehaviour> behaviours = [];
    private SceneObject? parent;
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;

    /// <summary>
    /// With a world the object starts as one of its roots, and SetParent moves it under a parent.
    /// Without one it stands alone and is in no root list.
    /// </summary>
    public SceneObject(string name, SceneWorld? world = null)
    {
        Name = name;
        World = world;
        world?.AddRoot(this);
    }

    public SceneWorld? World { get; private set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when scenes load (background music, carried objects).</summary>
    public bool KeepAcrossLoads { get; internal set; }

    public ISceneObject? Parent => parent;
    public SceneObject? ParentObject => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<IBehaviour> Behaviours => behaviours;
    public int ChildCount => children.Count;
    public ISceneObject GetChild(int index) => children[index];

    /// <summary>A plain name is searched at any depth; a path "a/b" names each step from here, child by child.</summary>
    public ISceneObject? FindChild(string nameOrPath) =>
        nameOrPath.Contains('/') ? FindDescendant(nameOrPath.AsSpan()) : FindByName(nameOrPath.AsSpan());

    /// <summary>
    /// Matches one step of the path per level and looks at direct children only, unlike FindByName.
    /// </summary>
    internal SceneObject? FindDescendant(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            foreach (var child in children)
            {
                if (!child.IsDestroyed && path.SequenceEqual(child.Name))
                {
                    return child;
                }
            }
            return null;
        }
        var first = path[..slash];
        var rest = path[(slash + 1)..];
        foreach (var child in children)
        {
            // A failed step falls through to the next child of the same name: for "a/b" with two
            // children "a", the second is tried when the first has no "b".
            if (!child.IsDestroyed && first.SequenceEqual(child.Name) && child.FindDescendant(rest) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Depth first, in scene order.</summary>
    internal SceneObject? FindByName(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            // Skips the whole subtree, not just the object.
            if (child.IsDestroyed)
            {
                continue;
            }
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
            // The subtree is searched before the next sibling, so a match deep under the first
            // child wins over a direct second child.
            if (child.FindByName(name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    public void SetParent(ISceneObject? newParent, bool keepWorldPosition = true)
    {
        var target = (SceneObject?)newParent;
        if (target == parent)
        {
            return;
        }
        // Starts at the target itself, so an object cannot become its own parent either. It runs
        // before any link changes, so the tree is intact when it throws.
        for (var p = target; p != null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{target!.Name}\"");
            }
        }
        // Must be read while the old parent is still linked; afterwards the old world placement
        // could no longer be worked out.
        var worldMatrix = LocalToWorld;
        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            World?.RemoveRoot(this);
        }
        parent = target;
        if (target != null)
        {
            target.children.Add(this);
            World = target.World;
        }
        else
        {
            World?.AddRoot(this);
        }
        if (keepWorldPosition)
        {
            // Example: a root at x = 1 put under a plain parent at x = 5 gets local x = -4 and
            // stays in place. With keepWorldPosition false it keeps local x = 1 and appears at x =
            // 6.
            var parentWorld = target?.LocalToWorld ?? Matrix4x4.Identity;
            SetLocalFromWorld(worldMatrix, parentWorld);
        }
        MarkDirty();
    }

    private void SetLocalFromWorld(in Matrix4x4 worldMatrix, in Matrix4x4 parentWorld)
    {
        // Under a sheared parent the result cannot be exact; the position always is.
        Matrix4x4.Invert(parentWorld, out var inverse);
        // World is local times parent in the row-vector convention, so the parent's inverse goes
        // on the right.
        var local = worldMatrix * inverse;
        localPosition = local.Translation;
        localScale = EulerMath.AxisLengths(local);
        localEuler = EulerMath.FromRotation(EulerMath.RotationPart(local));
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out by walking up to the root on each read, so one inactive or destroyed ancestor is
    /// enough to make it false.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
            {
                if (!o.activeSelf || o.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// Changes this object's own flag only. Children keep theirs, so a child switched off by itself
    /// stays off when its parent comes back on.
    /// </summary>
    public void SetActive(bool active) => activeSelf = active;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(parent.LocalToWorld, out var inverse);
            // The setter places the object in the parent's local space, so the parent's turn and
            // scale are undone as well as its position.
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.FromRotation(EulerMath.RotationPart(LocalToWorld));
        set
        {
            if (parent == null)
            {
                LocalEulerAngles = value;
                return;
            }
            // Scale is taken out first so that only the turn is undone. With the parent at z = 30,
            // setting a world z of 90 gives a local z of 60.
            var parentRotation = EulerMath.RotationPart(parent.LocalToWorld);
            Matrix4x4.Invert(parentRotation, out var inverse);
            LocalEulerAngles = EulerMath.FromRotation(EulerMath.Rotation(value) * inverse);
        }
    }

    /// <summary>
    /// Lengths are never negative: a local scale of -2 under no parent reads as 2.
    /// </summary>
    public Vector3 LossyScale => EulerMath.AxisLengths(LocalToWorld);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = EulerMath.Trs(localPosition, localEuler, localScale);
                // Reading the parent's property cleans the parent first, and so on up to the root.
                // That upholds the rule MarkDirty relies on: a clean object has clean ancestors.
                world = parent == null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    private void MarkDirty()
    {
        // A dirty object has no clean descendants, so there is nothing below left to mark.
        // Clearing worldDirty anywhere without cleaning the ancestors would leave stale matrices
        // behind.
        if (worldDirty)
        {
            return;
        }
        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    /// <summary>Marks this object and its subtree destroyed now; the world unlinks them at the end of the frame.</summary>
    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        // Set before the behaviours are told, so a Detached that leads back here returns at once.
        IsDestroyed = true;
        // Last attached goes first, and this object's behaviours go before its children are
        // marked.
        for (var i = behaviours.Count - 1; i >= 0; i--)
        {
            // A behaviour that fails as it goes must not stop the rest of its scene going (a load would be left half done).
            try
            {
                // A failure is passed to the world's OnFault and the loop goes on; with no handler
                // set the filter does not match and the exception leaves this method.
                behaviours[i].Detached();
            }
            catch (Exception e) when (World?.OnFault is { } fault)
            {
                fault(e);
            }
        }
        Audio?.Stop();
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    /// <summary>Moves this root and its subtree into another world (a staged scene joining the live one).</summary>
    internal void MoveTo(SceneWorld world)
    {
        // Only the World references change, here and below; neither world's root list is touched.
        World = world;
        foreach (var child in children)
        {
            child.MoveTo(world);
        }
    }

    /// <summary>Takes a destroyed object out of the tree.</summary>
    internal void Unlink()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            World?.RemoveRoot(this);
        }
    }

    public T AddBehaviour<T>(T behaviour) where T : class, IBehaviour
    {
        // Listed before Attached runs, so the behaviour can already be found through GetBehaviour
        // from inside it. Without a game in the world, Attached is not called here.
        behaviours.Add(behaviour);
        if (World?.Game is { } game)
        {
            behaviour.Attached(this, game);
        }
        World?.Observer?.BehaviourAttached(this, behaviour);
        return behaviour;
    }

    /// <summary>
    /// Returns the earliest attached match, and T may be an interface or a base class.
    /// </summary>
    public T? GetBehaviour<T>() where T : class
    {
        foreach (var b in behaviours)
        {
            if (b is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool RemoveBehaviour(IBehaviour behaviour)
    {
        if (!behaviours.Remove(behaviour))
        {
            return false;
        }
        // The behaviour is off the list by now, so GetBehaviour no longer finds it during
        // Detached. One that was not attached here gets no call.
        behaviour.Detached();
        return true;
    }

    public override string ToString() => Path;

    /// <summary>"Parent/Child" from the root, for error messages.</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;
}
