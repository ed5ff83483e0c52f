/*
 * Gives a test its own uniquely named directory under the system's temp path, so tests running
 * side by side cannot meet each other's files.
 */
namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>A temporary folder of sound definitions written by a test, removed afterwards.</summary>
internal sealed class SoundFolder : IDisposable
{
    public SoundFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "busyfingers-sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Write(string name, string json)
    {
        var path = Path.Combine(Root, name + ".json");
        // A name such as "bottle/Boop" has a folder part that must exist before the file is
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
