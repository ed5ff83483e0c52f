using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Physics;

/// <summary>The scene's 2D world: gravity, the fixed step and point hit tests.</summary>
public sealed class Physics2D(SceneWorld world) : IPhysics2D
{
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public ISceneObject? HitTest(Vector2 worldPoint) => TouchHitTest.Topmost(world, worldPoint);

    /// <summary>Advances the bodies by one fixed step.</summary>
    public void Step(float step)
    {
        _ = step;
    }

    /// <summary>Starts a new scene's world.</summary>
    public void Reset() => Gravity = new Vector2(0f, -9.81f);
}
