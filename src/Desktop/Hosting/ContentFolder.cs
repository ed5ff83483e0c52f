namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Finds the content folder: beside the program (where the build copies it) or in the working folder (a source
/// tree run from its root), and nowhere else, so a copy without content never quietly plays another one's.
/// </summary>
public static class ContentFolder
{
    public static string Find() => Find(AppContext.BaseDirectory, Environment.CurrentDirectory);

    public static string Find(string programFolder, string workingFolder)
    {
        foreach (var folder in new[] { programFolder, workingFolder })
        {
            var candidate = Path.Combine(Path.GetFullPath(folder), "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes")))
            {
                return candidate;
            }
        }
        throw new StartupException(
            $"Busy Fingers cannot find its content folder: there is no content/scenes beside the program ({Shown(programFolder)}) or in the working folder ({Shown(workingFolder)}).");
    }

    private static string Shown(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
}
