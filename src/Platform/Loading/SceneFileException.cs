namespace BusyFingers.Platform.Loading;

/// <summary>A scene file that cannot be built; the message names the file, the object path and the key.</summary>
public sealed class SceneFileException(string file, string where, string problem)
    : Exception($"{file}: {where}: {problem}")
{
    public string File { get; } = file;
    public string Where { get; } = where;
}
