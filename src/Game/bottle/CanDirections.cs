namespace BusyFingers.Game.Bottle;

/// <summary>Which side of its top a can opens on.</summary>
public enum CanDirections
{
    Left = 0,
    Right = 1,
}
