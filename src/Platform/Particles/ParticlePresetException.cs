namespace BusyFingers.Platform.Particles;

/// <summary>A preset file that cannot be used; the message names the file and the key.</summary>
public sealed class ParticlePresetException(string file, string key, string problem)
    : Exception($"{file}: {key}: {problem}")
{
    public string File { get; } = file;
    public string Key { get; } = key;
}
