namespace BusyFingers.Desktop.Hosting;

/// <summary>Finds the content folder: copied beside the program by the build, or the repository's own when run from a source tree.</summary>
public static class ContentFolder
{
    public static string Find() => Find(AppContext.BaseDirectory);

    public static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"no content folder (with scenes/) beside {start} or above it");
    }
}
