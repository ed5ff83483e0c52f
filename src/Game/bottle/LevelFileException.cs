namespace BusyFingers.Game.Bottle;

/// <summary>A level file that cannot be played as written; the message names the file, the place and the key.</summary>
public sealed class LevelFileException(string file, string where, string problem)
    : Exception($"{file}: {where}: {problem}");
