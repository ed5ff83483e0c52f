namespace BusyFingers.Desktop.Tests.Art;

/// <summary>Finds the repository's content/art by walking up from the test's output folder.</summary>
internal static class ArtContent
{
    /// <summary>The art folder of the source tree (beside BusyFingers.sln), else the nearest copy found on the way up.</summary>
    public static string Folder { get; } = Find();

    private static string Find()
    {
        string? nearestCopy = null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var art = Path.Combine(dir.FullName, "content", "art");
            if (!Directory.Exists(art))
            {
                continue;
            }
            // The build copies content next to the test assembly; the source tree's own folder is the one to check.
            if (File.Exists(Path.Combine(dir.FullName, "BusyFingers.sln")))
            {
                return art;
            }
            nearestCopy ??= art;
        }
        return nearestCopy ?? throw new DirectoryNotFoundException($"no content/art above {AppContext.BaseDirectory}");
    }
}
