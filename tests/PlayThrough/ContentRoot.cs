/*
 * Finds the content folder once, when the class is first initialised, and keeps its path for later
 * readers.
 */
namespace BusyFingers.PlayThrough;

/// <summary>The repository's content folder, found by walking up from the test binaries.</summary>
public static class ContentRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            // Asking for scenes inside it keeps an unrelated folder named content from ending the
            // walk early.
            if (Directory.Exists(System.IO.Path.Combine(candidate, "scenes")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("no content folder above " + AppContext.BaseDirectory);
    }
}
