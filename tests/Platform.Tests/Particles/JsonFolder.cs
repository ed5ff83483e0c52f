namespace BusyFingers.Platform.Tests.Particles;

/// <summary>A fresh temp folder of JSON files (presets, scenes), removed on dispose.</summary>
internal sealed class JsonFolder : IDisposable
{
    public JsonFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "busyfingers-particles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes <paramref name="json"/> as <paramref name="name"/>.json and returns the file's path.</summary>
    public string Write(string name, string json)
    {
        var file = Path.Combine(Root, name + ".json");
        File.WriteAllText(file, json);
        return file;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
