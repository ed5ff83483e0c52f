using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// The screen-space layer: canvases drawn over the world in stage units (the 9:16 stage, 10 units high, origin at its
/// centre), whatever the scene camera does, and taking the pointer before the world.
/// </summary>
public interface IUi
{
    /// <summary>
    /// The control last pressed (button, toggle or slider, on a canvas or in the world), already set when the routine
    /// it calls runs, so one routine serves every item of a panel by reading this name; null once it is destroyed.
    /// </summary>
    ISceneObject? Selected { get; }

    /// <summary>A screen point (pixels from the window's top left) as a point of the stage.</summary>
    Vector2 ScreenToStage(Vector2 screenPoint);

    Vector2 StageToScreen(Vector2 stagePoint);

    /// <summary>
    /// A screen point in <paramref name="obj"/>'s own plane, in its local units with the origin at its pivot: through the
    /// stage for objects on a canvas, through the scene camera otherwise. False when the plane is seen edge-on. Whether
    /// the point lies inside the object's rectangle is <see cref="IUiRect.Contains"/>.
    /// </summary>
    bool ScreenToLocal(ISceneObject obj, Vector2 screenPoint, out Vector2 local);
}
