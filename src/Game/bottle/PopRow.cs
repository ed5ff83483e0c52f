using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// What one direction of a bottle or can does when its cap pops: the cap's impulse, the one-step push on
/// the container, the "BottlePop" value, the bubble effect and where it bursts out (world offset from the
/// container's position).
/// </summary>
internal readonly record struct PopRow(Vector2 CapImpulse, Vector2 Push, int PopValue, ISceneObject? Bubbles, Vector2 BubbleOffset);
