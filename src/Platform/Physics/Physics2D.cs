using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// The scene's 2D world on Aether.Physics2D, z ignored. Each fixed step brings Aether up to date with the
/// scene's bodies (new, gone, switched off, moved or reshaped by game code), applies the impulses, forces
/// and gravity asked for, steps, writes the moving bodies back to their objects, and then tells contact
/// handlers about the pairs that began touching. Each scene gets a fresh Aether world. Angles and angular
/// velocities are in degrees (per second), like the objects' Euler angles; Aether's radians stay inside.
/// </summary>
/// <remarks>
/// Aether makes no contacts between two bodies that are both static or kinematic, triggers included: a
/// kinematic object passing through a static trigger reports nothing.
/// </remarks>
public sealed class Physics2D : IPhysics2D
{
    private static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly SceneWorld scene;
    private readonly BodyTable bodies = new();
    private readonly ContactLog contacts;
    private readonly ColliderHitTest colliders = new();
    private World aether;
    private Vector2 gravityInWorld;

    /// <param name="onFault">Where a contact handler's exception goes; without one it is thrown out of the step.</param>
    public Physics2D(SceneWorld world, Action<Exception>? onFault = null)
    {
        scene = world;
        contacts = new ContactLog(onFault);
        aether = NewWorld();
    }

    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>Bodies in the Aether world, for tests.</summary>
    internal int BodyCount => aether.BodyList.Count;

    /// <summary>
    /// Touch areas first, since they are what the finger presses (the topmost one, as the pointer finds it);
    /// where no touch area holds the point, the topmost active object whose collider (trigger or solid) does.
    /// </summary>
    public ISceneObject? HitTest(Vector2 worldPoint)
    {
        if (TouchHitTest.Topmost(scene, worldPoint) is { } touched)
        {
            return touched;
        }
        // Bodies may have been added or moved since the last step.
        bodies.Sync(scene.Bodies, aether);
        return colliders.Topmost(aether, worldPoint);
    }

    /// <summary>Advances the bodies by one fixed step; contact handlers run after it.</summary>
    public void Step(float step)
    {
        bodies.Sync(scene.Bodies, aether);
        if (Gravity != gravityInWorld)
        {
            gravityInWorld = Gravity;
            aether.Gravity = Gravity.ToAether();
            bodies.WakeAll();
        }
        bodies.ApplyPending(Gravity);
        aether.Step(step);
        bodies.WriteBack();
        contacts.Dispatch();
    }

    /// <summary>Starts a new scene's world: the old scene's Aether world and every contact it knew are dropped.</summary>
    public void Reset()
    {
        bodies.Clear();
        contacts.Clear();
        aether = NewWorld();
        Gravity = DefaultGravity;
    }

    private World NewWorld()
    {
        gravityInWorld = Gravity;
        var world = new World(Gravity.ToAether());
        contacts.Listen(world);
        return world;
    }
}
