using BusyFingers.Engine;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// One particle as the renderer draws it this frame: its sprite centred at (<see cref="X"/>, <see cref="Y"/>)
/// in world units, turned <see cref="Rotation"/> degrees counter-clockwise, scaled so it is <see cref="Size"/>
/// world units wide (the sprite keeps its aspect), tinted by <see cref="Color"/> (straight alpha, the fade
/// already applied).
/// </summary>
public readonly record struct DrawnParticle(float X, float Y, float Rotation, float Size, Rgba Color);
