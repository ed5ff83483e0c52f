using System.Runtime.InteropServices;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// Collects Aether's contact begin and end events while the world steps, and afterwards tells the contact
/// handlers of both objects of each pair that has just started touching. Game code never runs inside
/// Aether's callbacks: they only note the pair. Touching is counted per pair of objects, so two objects
/// report once however many of their colliders meet, and again only after they have fully parted. Triggers
/// report like any collider. A fixture rebuilt while touching (a new collider, a change of scale) ends and
/// begins its contacts again around one step; begins are counted before ends, so that is no new contact.
/// </summary>
internal sealed class ContactLog
{
    private readonly List<(BodyBinding A, BodyBinding B)> begun = [];
    private readonly List<(BodyBinding A, BodyBinding B)> ended = [];
    private readonly Dictionary<long, int> touching = [];
    private readonly List<(SceneObject A, SceneObject B)> started = [];
    private readonly List<IContactHandler> handlers = [];
    private readonly BeginContactDelegate onBegin;
    private readonly EndContactDelegate onEnd;
    private readonly Action<Exception>? onFault;

    public ContactLog(Action<Exception>? onFault)
    {
        this.onFault = onFault;
        onBegin = Begin;
        onEnd = End;
    }

    public void Listen(World world)
    {
        world.ContactManager.BeginContact = onBegin;
        world.ContactManager.EndContact = onEnd;
    }

    /// <summary>Counts what began and ended since the last call, then calls the handlers of new pairs.</summary>
    public void Dispatch()
    {
        foreach (var (a, b) in begun)
        {
            ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, Key(a, b), out _);
            if (count++ == 0)
            {
                started.Add((a.Owner, b.Owner));
            }
        }
        foreach (var (a, b) in ended)
        {
            var key = Key(a, b);
            if (touching.TryGetValue(key, out var count))
            {
                if (count <= 1)
                {
                    touching.Remove(key);
                }
                else
                {
                    touching[key] = count - 1;
                }
            }
        }
        begun.Clear();
        ended.Clear();
        // Handlers may destroy objects or query physics (which may end more contacts): those wait for the next step.
        try
        {
            for (var i = 0; i < started.Count; i++)
            {
                var (a, b) = started[i];
                Notify(a, b);
                Notify(b, a);
            }
        }
        finally
        {
            started.Clear();
        }
    }

    public void Clear()
    {
        begun.Clear();
        ended.Clear();
        touching.Clear();
        started.Clear();
    }

    private bool Begin(Contact contact)
    {
        if (Pair(contact) is { } pair)
        {
            begun.Add(pair);
        }
        return true;
    }

    private void End(Contact contact)
    {
        if (Pair(contact) is { } pair)
        {
            ended.Add(pair);
        }
    }

    private static (BodyBinding, BodyBinding)? Pair(Contact contact) =>
        contact.FixtureA.Body.Tag is BodyBinding a && contact.FixtureB.Body.Tag is BodyBinding b ? (a, b) : null;

    private static long Key(BodyBinding a, BodyBinding b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }

    private void Notify(SceneObject self, SceneObject other)
    {
        // An object switched off or destroyed by an earlier handler hears nothing more.
        if (!self.ActiveInHierarchy)
        {
            return;
        }
        var behaviours = self.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IContactHandler handler)
            {
                handlers.Add(handler);
            }
        }
        // Called from a copy: a handler may add or remove behaviours of its object.
        try
        {
            foreach (var handler in handlers)
            {
                Call(handler, other);
            }
        }
        finally
        {
            handlers.Clear();
        }
    }

    private void Call(IContactHandler handler, SceneObject other)
    {
        try
        {
            handler.ContactBegin(other);
        }
        catch (Exception e) when (onFault != null)
        {
            onFault(e);
        }
    }
}
