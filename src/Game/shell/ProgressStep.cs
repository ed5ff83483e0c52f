
namespace BusyFingers.Game.Shell;

/// <summary>The moves that start together, then the wait before the next step.</summary>
public sealed record ProgressStep(float Wait, params ProgressMove[] Moves);
