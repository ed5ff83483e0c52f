using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// The spreading tool: each frame while the finger is down, the tool moves <see cref="moveSpeed"/> of the way
/// from where it is towards the finger, in world x and y with z 0. The easing is per frame, not per second.
/// </summary>
public sealed class FollowMouse : IBehaviour
{
    /// <summary>The last touch point in world units.</summary>
    public Vector3 mousePosition;

    public float moveSpeed = 0.3f;

    /// <summary>A completed coverage meter stops the following.</summary>
    public bool enabled = true;

    private IGame? game;
    private ISceneObject? owner;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    public void Update(float deltaTime)
    {
        if (!enabled || owner == null || game is not { Input.PointerDown: true })
        {
            return;
        }
        mousePosition = game.Input.PointerWorld;
        var at = owner.Position;
        var x = at.X + ((mousePosition.X - at.X) * moveSpeed);
        var y = at.Y + ((mousePosition.Y - at.Y) * moveSpeed);
        owner.Position = new Vector3(x, y, 0f);
    }
}
