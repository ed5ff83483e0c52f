using BusyFingers.Platform.Json;

namespace BusyFingers.Platform.Particles;

/// <summary>A preset file that cannot be used; the message names the file and the key.</summary>
public sealed class ParticlePresetException(string file, string where, string problem) : ContentFileException(file, where, problem)
{
    /// <summary>How the strict reader reports a problem in a preset file.</summary>
    public static readonly ContentError Error = static (file, where, problem) => new ParticlePresetException(file, where, problem);
}
