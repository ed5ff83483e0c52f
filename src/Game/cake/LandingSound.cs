using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// A soft sound when the owner's body lands (a butter piece dropping into the pan or onto another piece, the spoon
/// dropping into the pan): falling at least <see cref="FallingSpeed"/>, it is stopped within one physics step.
/// Told by its speed rather than by contacts, so it also hears a landing on something it was already touching
/// as a trigger. A body that game code or a finger holds (not dynamic) makes none.
/// </summary>
public sealed class LandingSound : IBehaviour
{
    /// <summary>Falling at least this fast (units a second) and then stopping is a landing.</summary>
    public const float FallingSpeed = 0.8f;

    /// <summary>The sound object to play (set in the scene).</summary>
    public string sound = "";

    private IGame? game;
    private ISceneObject? owner;
    private float fallSpeed;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    /// <summary>Runs after each physics step.</summary>
    public void FixedUpdate(float step)
    {
        if (game == null || owner?.Body is not { Kind: BodyKind.Dynamic } body)
        {
            fallSpeed = 0f;
            return;
        }
        var falling = -body.Velocity.Y;
        if (fallSpeed >= FallingSpeed && falling < fallSpeed * 0.25f)
        {
            game.Scenes.Get(sound).Audio?.Play();
        }
        fallSpeed = falling;
    }
}
