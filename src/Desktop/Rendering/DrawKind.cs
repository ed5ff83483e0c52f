namespace BusyFingers.Desktop.Rendering;

/// <summary>What part of an object a draw item draws.</summary>
public enum DrawKind : byte
{
    Sprite,
    Text,
    Particles,
    SoftBody,
    Paint,
}
