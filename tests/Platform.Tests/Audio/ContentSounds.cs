using BusyFingers.Platform.Audio;

// Not "Tests.Audio": that namespace would hide BusyFingers.Platform.Audio from "Audio.X" names elsewhere in the tests.
namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>
/// The game's own content/sounds folder, found by walking up from the test binaries, and a library over it
/// that the tests of one class share so each sound is synthesized once.
/// </summary>
public sealed class ContentSounds
{
    public ContentSounds()
    {
        Library = new SoundLibrary(Folder);
    }

    public static string Folder { get; } = FindFolder();

    public SoundLibrary Library { get; }

    /// <summary>Every sound name of the folder, for theories.</summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.EnumerateFiles(Folder, "*.json").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileNameWithoutExtension(path));
        }
        return data;
    }

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var sounds = Path.Combine(dir.FullName, "content", "sounds");
            if (Directory.Exists(sounds))
            {
                return sounds;
            }
        }
        throw new DirectoryNotFoundException($"no content/sounds folder above {AppContext.BaseDirectory}");
    }
}
