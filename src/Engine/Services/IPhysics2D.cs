using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>Queries of the scene's 2D world. A "ray from the camera" is a point hit test here, z ignored.</summary>
public interface IPhysics2D
{
    Vector2 Gravity { get; set; }

    /// <summary>The topmost active object whose collider or touch area contains the world point.</summary>
    ISceneObject? HitTest(Vector2 worldPoint);
}
