using System.Collections.Concurrent;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Content;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// The content's names as the window serves them: sprites from the art catalog, sounds from the sounds folder. A
/// sprite's world size (its viewBox at 100 px per unit) is read from its SVG the first time it is asked for, not for
/// every sprite at start-up: a scene asks for a handful, the art folder holds hundreds. Data files (levels) are read from
/// the content folder. Safe to use from several threads.
/// </summary>
public sealed class ArtResources : IResources
{
    public const float PixelsPerUnit = 100f;

    private readonly ArtCatalog catalog;
    private readonly HashSet<string> sounds;
    private readonly ConcurrentDictionary<string, Vector2?> sizes = new(StringComparer.Ordinal);
    private readonly Func<string, Vector2?> readSize;
    private readonly string contentRoot;

    public ArtResources(ArtCatalog catalog, string contentFolder)
    {
        this.catalog = catalog;
        contentRoot = Path.GetFullPath(contentFolder);
        var soundsFolder = Path.Combine(contentFolder, "sounds");
        sounds = Directory.Exists(soundsFolder)
            ? [.. Directory.EnumerateFiles(soundsFolder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>()]
            : [];
        readSize = ReadSize;
    }

    public IReadOnlyCollection<string> SoundNames => sounds;

    public bool HasSprite(string name) => catalog.Contains(name);

    public bool HasSound(string name) => sounds.Contains(name);

    public Vector2? SpriteSize(string name) => sizes.GetOrAdd(name, readSize);

    public string? ReadText(string path) => BusyFingers.Platform.Services.ContentText.Read(contentRoot, path);

    /// <summary>A variant is the size of its template, whose file is the source's file.</summary>
    private Vector2? ReadSize(string name) =>
        catalog.TryGet(name, out var source) ? SvgFrame.Read(File.ReadAllText(source.FilePath)).ViewBoxSize / PixelsPerUnit : null;
}
