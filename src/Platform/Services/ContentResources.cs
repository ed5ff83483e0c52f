using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Content;

namespace BusyFingers.Platform.Services;

/// <summary>
/// The names the content folder serves, without drawing anything: sprites from art/ (SVG files and the
/// colour-variant families of art/variants.json, with their world size from the viewBox at 100 px per
/// unit; a family's template is not a sprite of its own) and sounds from sounds/. Headless hosts use it to
/// check names and size touch areas; the renderer serves the same names.
/// </summary>
public sealed class ContentResources : IResources
{
    public const float PixelsPerUnit = 100f;

    private readonly Dictionary<string, Vector2> spriteSizes = new(StringComparer.Ordinal);
    private readonly HashSet<string> sounds = new(StringComparer.Ordinal);

    private readonly string root;

    public ContentResources(string contentRoot)
    {
        root = Path.GetFullPath(contentRoot);
        var art = Path.Combine(contentRoot, "art");
        if (Directory.Exists(art))
        {
            foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
            {
                var name = Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/');
                spriteSizes[name] = SvgSize(file);
            }
            AddVariants(art);
        }
        var soundFolder = Path.Combine(contentRoot, "sounds");
        if (Directory.Exists(soundFolder))
        {
            foreach (var file in Directory.EnumerateFiles(soundFolder, "*.json"))
            {
                sounds.Add(Path.GetFileNameWithoutExtension(file));
            }
        }
    }

    public IEnumerable<string> SpriteNames => spriteSizes.Keys;
    public IEnumerable<string> SoundNames => sounds;

    public bool HasSprite(string name) => spriteSizes.ContainsKey(name);
    public bool HasSound(string name) => sounds.Contains(name);

    /// <summary>World size of a sprite, or null for a name the content lacks.</summary>
    public Vector2? SpriteSize(string name) => spriteSizes.TryGetValue(name, out var size) ? size : null;

    public string? ReadText(string path) => ContentText.Read(root, path);

    private void AddVariants(string art)
    {
        var table = Path.Combine(art, "variants.json");
        if (!File.Exists(table))
        {
            return;
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(table), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        foreach (var family in doc.RootElement.GetProperty("families").EnumerateArray())
        {
            var template = family.GetProperty("template").GetString()!;
            var size = SvgSize(Path.Combine(art, template));
            spriteSizes.Remove(Path.ChangeExtension(template, null).Replace('\\', '/'));
            var pattern = family.GetProperty("name").GetString()!;
            foreach (var colour in family.GetProperty("colours").EnumerateArray())
            {
                spriteSizes[pattern.Replace("{colour}", colour.GetString(), StringComparison.Ordinal)] = size;
            }
        }
    }

    /// <summary>The sprite's viewBox in world units, read as the renderer reads it.</summary>
    private static Vector2 SvgSize(string file) => SvgFrame.Read(File.ReadAllText(file)).ViewBoxSize / PixelsPerUnit;
}
