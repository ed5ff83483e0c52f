using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// A soft sound when the owner's body lands on something solid while falling (a butter piece dropping into the
/// pan or onto another piece); touching a trigger, or being touched while at rest, makes none.
/// </summary>
public sealed class LandingSound : IBehaviour, IContactHandler
{
    /// <summary>Falling at least this fast (units a second) makes a landing.</summary>
    public const float FallingSpeed = 0.8f;

    /// <summary>The sound object to play (set in the scene).</summary>
    public string sound = "";

    private IGame? game;
    private ISceneObject? owner;

    /// <summary>The body's vertical speed after the last step: contacts are told after the step that stopped it.</summary>
    private float fallSpeed;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    public void FixedUpdate(float step) => fallSpeed = owner?.Body is { } body ? -body.Velocity.Y : 0f;

    public void ContactBegin(ISceneObject other)
    {
        if (game == null || owner == null || fallSpeed < FallingSpeed || !HasSolid(other) || !HasSolid(owner))
        {
            return;
        }
        game.Scenes.Get(sound).Audio?.Play();
    }

    private static bool HasSolid(ISceneObject obj)
    {
        if (obj.Body is not { } body)
        {
            return false;
        }
        foreach (var collider in body.Colliders)
        {
            if (!collider.IsTrigger)
            {
                return true;
            }
        }
        return false;
    }
}
