using System.Numerics;

namespace BusyFingers.Game.Bottle;

/// <summary>The shapes a level's bottles and cans come in.</summary>
public enum ContainerKind
{
    /// <summary>A tall soda bottle.</summary>
    Bottle,

    /// <summary>A round, fat-bellied bottle.</summary>
    Flask,

    /// <summary>A can, which opens on one side of its top and never bursts.</summary>
    Can,
}

/// <summary>
/// A bottle or can: where it stands, which way its mouth points (a can: which side of its top opens), how far
/// it is tilted (a bottle: degrees counter-clockwise; a can: degrees its cap flies above the level) and the
/// strength of the cap's launch and of the push back.
/// </summary>
public sealed record LevelContainer(string Name, ContainerKind Kind, string Colour, Vector2 At, string Direction, float Tilt, int Force, int Push);

/// <summary>A back-and-forth slide to <paramref name="To"/> and back, each way taking <paramref name="Seconds"/>.</summary>
public sealed record LevelMove(Vector2 To, float Seconds);

public sealed record LevelStar(Vector2 At, LevelMove? Move);

/// <summary>A teleport ring at <paramref name="At"/> sending caps on from <paramref name="Target"/>.</summary>
public sealed record LevelTeleporter(Vector2 At, Vector2 Target, string Colour);

/// <summary>A round destroyer zone.</summary>
public sealed record LevelZone(Vector2 At, float Radius, LevelMove? Move);

/// <summary>A plank caps bounce off: 1, 2 or 3 units long, turned by <paramref name="Angle"/> degrees.</summary>
public sealed record LevelWall(Vector2 At, int Length, float Angle, LevelMove? Move);

/// <summary>One tap of a plan: the object tapped and the seconds after the level starts.</summary>
public sealed record PlanTap(string Target, float At);
