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

    /// <summary>The first free name "<paramref name="path"/>.corrupt-n", n counting from 1, so an earlier
    /// set-aside file is never overwritten.</summary>
    public static string FreeAsideName(string path)
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{path}.corrupt-{n}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}
