using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Particles;

/// <summary>What the simulation keeps of one living particle; a plain struct in a pooled array.</summary>
internal struct ParticleState
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Life;
    public float StartSize;
    public float FlutterSpeed;

    /// <summary>Radians a second.</summary>
    public float FlutterRate;
    public float FlutterPhase;
    public Rgba Color;
}
