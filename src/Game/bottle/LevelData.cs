namespace BusyFingers.Game.Bottle;

/// <summary>One bottle-cap level as its file describes it: what it teaches, what stands where, and a winning plan.</summary>
public sealed record LevelData(
    string File,
    string Teaches,
    IReadOnlyList<LevelContainer> Containers,
    IReadOnlyList<LevelStar> Stars,
    IReadOnlyList<LevelTeleporter> Teleporters,
    IReadOnlyList<LevelZone> Destroyers,
    IReadOnlyList<LevelWall> Walls,
    IReadOnlyList<PlanTap> Plan);
