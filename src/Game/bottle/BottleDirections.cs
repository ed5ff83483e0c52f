namespace BusyFingers.Game.Bottle;

/// <summary>Which way a bottle's mouth points, and so where its cap flies and which bubbles burst out.</summary>
public enum BottleDirections
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
