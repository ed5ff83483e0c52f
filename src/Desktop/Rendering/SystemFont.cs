namespace BusyFingers.Desktop.Rendering;

/// <summary>Finds a bold, round-enough TrueType font among the system's font folders; live text needs one, the game does not.</summary>
public static class SystemFont
{
    /// <summary>Preferred files first; any .ttf found is better than no text.</summary>
    private static readonly string[] Preferred =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "DejaVuSans.ttf", "Arial Bold.ttf", "arialbd.ttf",
    ];

    public static string? Find() => Find(Folders());

    public static string? Find(IEnumerable<string> folders)
    {
        var files = new List<string>();
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            try
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder just has no fonts for us.
            }
        }
        foreach (var name in Preferred)
        {
            var hit = files.Find(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase));
            if (hit != null)
            {
                return hit;
            }
        }
        return files.Order(StringComparer.Ordinal).FirstOrDefault();
    }

    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }
}
