/*
 * Pairs one pointer position in screen and world space, compared by value.
 */
namespace BusyFingers.Engine;

public readonly record struct PointerEvent(System.Numerics.Vector2 ScreenPoint, System.Numerics.Vector3 WorldPoint);
