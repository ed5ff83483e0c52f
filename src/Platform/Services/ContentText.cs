namespace BusyFingers.Platform.Services;

/// <summary>
/// Reads a data file of the content folder by a path the game gives. The path must be plain: relative,
/// made of names of letters, digits, '_', '-' and '.', never ".." or empty parts, so no name can reach
/// outside the content folder.
/// </summary>
public static class ContentText
{
    public static string? Read(string root, string path)
    {
        if (!IsPlain(path))
        {
            return null;
        }
        var full = Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar));
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public static bool IsPlain(string path)
    {
        if (path.Length == 0 || path.Length > 200)
        {
            return false;
        }
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == ".." || !part.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            {
                return false;
            }
        }
        return true;
    }
}
