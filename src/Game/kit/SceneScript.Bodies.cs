using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>
/// Verbs for objects that physics moves: gravity on and off, colliders solid or trigger, axes held.
/// The objects are found by name and must have a 2D body.
/// </summary>
public abstract partial class SceneScript
{
    /// <summary>Lets gravity pull the body (it falls) or not (it hovers where it is).</summary>
    internal void Gravity(string name, bool on) => BodyOf(name).GravityScale = on ? 1f : 0f;

    /// <summary>Makes every collider of the body solid (it lands on and pushes others) or a trigger (it passes through).</summary>
    internal void Solid(string name, bool solid) => Solid(BodyOf(name), solid);

    internal static void Solid(IBody2D body, bool solid)
    {
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].IsTrigger = !solid;
        }
    }

    /// <summary>From where the body stands now it may only slide along x and turn about z.</summary>
    internal void SlideAlongXOnly(string name) => BodyOf(name).Constraints = BodyConstraints.FreezePositionY;

    /// <summary>Takes the body and its colliders off the object: from then on only game code and tweens move it.</summary>
    internal void RemoveBody(string name) => Find(name).RemoveBody();
}
