/*
 * Tells box colliders from circles; Body2D's AddBox and AddCircle choose the value.
 */
namespace BusyFingers.Platform.Scene.Components;

public enum ColliderShape
{
    Box,
    Circle,
}
