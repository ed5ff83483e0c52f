using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Leaves cream under the finger: each frame while the finger is down over anything touchable, a copy of the
/// dab "DPM" goes at the finger's world point, unrotated, into the dab container. One dab a frame, so the dabs
/// follow the finger's path until a coverage meter clears them.
/// </summary>
public abstract class DabPainter : IBehaviour
{
    /// <summary>Depth of the touch point when it becomes a world point; it stays 0.</summary>
    public Vector3 screenPoint;

    /// <summary>The last touch point in world units.</summary>
    public Vector3 offset;

    /// <summary>An empty object made when the painter starts, under the painter's own object.</summary>
    public ISceneObject? RayCastObject;

    /// <summary>A completed coverage meter switches the painter off.</summary>
    public bool enabled = true;

    private IGame? game;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.game = game;
        RayCastObject = game.Scenes.Create("RayCastObject", owner);
    }

    public void Update(float deltaTime)
    {
        if (!enabled || game is not { Input.PointerDown: true })
        {
            return;
        }
        var pointer = game.Input.PointerWorld;
        if (game.Physics.HitTest(new Vector2(pointer.X, pointer.Y)) == null)
        {
            return;
        }
        offset = game.Camera.ScreenToWorld(new Vector3(game.Input.PointerScreen, screenPoint.Z));
        var dab = game.Scenes.Instantiate(game.Scenes.Get(CreamNames.Dab), game.Scenes.Get(CreamNames.DabContainer));
        // Copies get a name of their own, so that looking up the template never finds a dab.
        dab.Name = CreamNames.Dab + "_Dab";
        dab.SetActive(true);
        dab.Position = new Vector3(offset.X, offset.Y, 0f);
        dab.EulerAngles = Vector3.Zero;
    }
}
