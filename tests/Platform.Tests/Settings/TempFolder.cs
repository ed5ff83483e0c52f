namespace BusyFingers.Platform.Tests.Settings;

/// <summary>A fresh folder under the system temp folder, removed with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "busyfingers-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Main => File("settings.json");

    public string Backup => File("settings.json.bak");

    public string File(string name) => Path.Combine(Root, name);

    /// <summary>The names of the files in the folder, sorted, so a test can see that nothing was removed.</summary>
    public string[] Names() =>
        Directory.GetFileSystemEntries(Root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
