namespace BusyFingers.BottleSolver;

/// <summary>How one play of a plan ended: won (three stars, no game-over), lost, or neither; when, and after how many frames.</summary>
public readonly record struct PlayResult(bool Won, bool Lost, double EndedAt, int Frames, int Stars);
