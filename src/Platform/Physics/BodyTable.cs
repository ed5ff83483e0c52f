using System.Numerics;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using nkast.Aether.Physics2D.Dynamics;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// The Aether bodies of one scene, one per body in the scene's list, kept in the list's order. A body that
/// has left the list (its object destroyed, or the body removed) leaves Aether at the next sync. Steady
/// state allocates nothing: the lists and the map are reused from step to step.
/// </summary>
internal sealed class BodyTable
{
    private readonly Dictionary<Body2D, BodyBinding> byBody = [];
    private readonly List<BodyBinding> bindings = [];
    private GroundBody? ground;
    private int pass;
    private int nextId;

    public IReadOnlyList<BodyBinding> Bindings => bindings;

    /// <summary>Adds bodies new to the scene, removes those gone from it, then brings every one up to date.</summary>
    public void Sync(IReadOnlyList<Body2D> sceneBodies, World world)
    {
        pass++;
        for (var i = 0; i < sceneBodies.Count; i++)
        {
            var body = sceneBodies[i];
            if (body.Owner.IsDestroyed)
            {
                continue;
            }
            if (!byBody.TryGetValue(body, out var binding))
            {
                ground ??= new GroundBody(world);
                binding = new BodyBinding(body, world, ground, nextId++);
                byBody.Add(body, binding);
                bindings.Add(binding);
            }
            binding.SeenInPass = pass;
        }
        for (var i = bindings.Count - 1; i >= 0; i--)
        {
            var binding = bindings[i];
            if (binding.SeenInPass != pass)
            {
                binding.Remove(world);
                byBody.Remove(binding.Source);
                bindings.RemoveAt(i);
            }
        }
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i].Sync();
        }
    }

    public void ApplyPending(Vector2 gravity)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i].ApplyPending(gravity);
        }
    }

    public void WriteBack()
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i].WriteBack();
        }
    }

    /// <summary>Wakes every body, so a change of gravity reaches those asleep.</summary>
    public void WakeAll()
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i].Body.Wake();
        }
    }

    /// <summary>Forgets every body; their Aether world is dropped with them.</summary>
    public void Clear()
    {
        byBody.Clear();
        bindings.Clear();
        ground = null;
    }
}
