namespace BusyFingers.Platform.Settings;

/// <summary>The files of the settings folder: the main file, the backup of its previous version, the temp file
/// a write goes through, and the names that unusable files are set aside under.</summary>
internal sealed class SettingsPaths(string folder)
{
    public const string MainName = "settings.json";

    public string Folder { get; } = folder;
    public string Main { get; } = Path.Combine(folder, MainName);
    public string Backup { get; } = Path.Combine(folder, MainName + ".bak");
    public string Temp { get; } = Path.Combine(folder, MainName + ".tmp");

    /// <summary>How many set-aside copies of one file are kept; older ones are removed.</summary>
    public const int KeptAside = 3;

    /// <summary>"<paramref name="path"/>.corrupt-n" with n one above the highest there, so an earlier set-aside
    /// file is never overwritten and the numbers tell the order.</summary>
    public static string FreeAsideName(string path)
    {
        var highest = 0L;
        foreach (var (n, _) in Aside(path))
        {
            highest = Math.Max(highest, n);
        }
        return $"{path}.corrupt-{highest + 1}";
    }

    /// <summary>The set-aside copies of <paramref name="path"/>, newest first, past the ones to keep.</summary>
    public static IEnumerable<string> AsideToRemove(string path) =>
        Aside(path).OrderByDescending(a => a.Number).Skip(KeptAside).Select(a => a.Path);

    private static List<(long Number, string Path)> Aside(string path)
    {
        var prefix = Path.GetFileName(path) + ".corrupt-";
        var found = new List<(long, string)>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(path)!, prefix + "*"))
        {
            if (long.TryParse(Path.GetFileName(entry).AsSpan(prefix.Length), System.Globalization.NumberStyles.None, null, out var n))
            {
                found.Add((n, entry));
            }
        }
        return found;
    }
}
