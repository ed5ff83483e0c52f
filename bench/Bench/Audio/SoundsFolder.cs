namespace BusyFingers.Bench.Audio;

/// <summary>The game's content/sounds folder, found by walking up from the benchmark's binaries.</summary>
internal static class SoundsFolder
{
    public static string Find()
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
