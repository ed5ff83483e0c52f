namespace BusyFingers.Platform.Json;

/// <summary>
/// A content file (a scene, a particle preset) that cannot be used. The message names the file, the place in it
/// (an object path, a part, a key) and what is wrong, so the fault can be mended without a debugger.
/// </summary>
public class ContentFileException(string file, string where, string problem)
    : Exception($"{file}: {where}: {problem}")
{
    public string File { get; } = file;

    /// <summary>The place in the file: an object path and part ("Bowl/Spoon: sprite: \"name\""), a key, or a line.</summary>
    public string Where { get; } = where;

    public string Problem { get; } = problem;
}
