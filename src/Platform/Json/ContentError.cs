namespace BusyFingers.Platform.Json;

/// <summary>Makes the error a kind of content file is reported with (a scene file's, a preset's).</summary>
public delegate ContentFileException ContentError(string file, string where, string problem);
