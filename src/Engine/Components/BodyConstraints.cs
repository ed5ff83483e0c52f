namespace BusyFingers.Engine;

/// <summary>What a 2D body may not do: move along x, move along y, turn about z. Game code and tweens still move it.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
}
