namespace BusyFingers.Game.Shell;

/// <summary>A folder's path as one short line for the parents' corner: the home folder as "~", and the middle of a
/// path still too long cut out, keeping its start and the folder's own name.</summary>
public static class FolderText
{
    public const string Ellipsis = "…";

    public static string Short(string? path, string home, int maxChars)
    {
        if (string.IsNullOrEmpty(path))
        {
            return "none on this computer";
        }
        var text = path;
        if (home.Length > 1 && (path == home || path.StartsWith(home.TrimEnd('/', '\\') + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            text = "~" + path[home.TrimEnd('/', '\\').Length..];
        }
        if (text.Length <= maxChars)
        {
            return text;
        }
        var tail = Math.Min(text.Length - 1, (maxChars - Ellipsis.Length) * 2 / 3);
        var head = Math.Max(0, maxChars - Ellipsis.Length - tail);
        return text[..head] + Ellipsis + text[^tail..];
    }
}
