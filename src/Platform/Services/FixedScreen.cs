using BusyFingers.Engine;

namespace BusyFingers.Platform.Services;

/// <summary>A screen of a given size; captures are handed to whoever presents frames (the window) or just recorded.</summary>
public sealed class FixedScreen(int width = 540, int height = 960) : IScreen
{
    private readonly List<string> captures = [];

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>Capture requests not yet taken by the presenter.</summary>
    public IReadOnlyList<string> PendingCaptures => captures;

    public void Capture(string path) => captures.Add(path);

    public void ClearCaptures() => captures.Clear();
}
