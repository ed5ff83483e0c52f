using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>One object of a progress bar sliding along its local x.</summary>
public sealed record ProgressMove(string Target, float X, float Duration, Ease Ease = Ease.OutQuad);
