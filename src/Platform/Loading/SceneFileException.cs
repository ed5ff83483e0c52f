using BusyFingers.Platform.Json;

namespace BusyFingers.Platform.Loading;

/// <summary>A scene file that cannot be built; the message names the file, the object path and the key.</summary>
public sealed class SceneFileException(string file, string where, string problem) : ContentFileException(file, where, problem)
{
    /// <summary>How the strict reader reports a problem in a scene file.</summary>
    public static readonly ContentError Error = static (file, where, problem) => new SceneFileException(file, where, problem);
}
