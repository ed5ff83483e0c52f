namespace BusyFingers.PlayThrough;

/// <summary>How tables and lists name objects: by full path, or by the last name or names of it ("Bar/Bar_Marker").</summary>
public static class PathMatch
{
    public static bool Is(string path, string name) =>
        path == name || (path.Length > name.Length && path.EndsWith(name, StringComparison.Ordinal) && path[^(name.Length + 1)] == '/');
}
