using System.Numerics;
using System.Text.Json;
using System.Xml;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Services;

/// <summary>
/// The names the content folder serves, without drawing anything: sprites from art/ (SVG files and the
/// colour-variant families of art/variants.json, with their world size from the viewBox at 100 px per
/// unit) and sounds from sounds/. Headless hosts use it to check names and size touch areas.
/// </summary>
public sealed class ContentResources : IResources
{
    public const float PixelsPerUnit = 100f;

    private readonly Dictionary<string, Vector2> spriteSizes = new(StringComparer.Ordinal);
    private readonly HashSet<string> sounds = new(StringComparer.Ordinal);

    public ContentResources(string contentRoot)
    {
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
            var pattern = family.GetProperty("name").GetString()!;
            foreach (var colour in family.GetProperty("colours").EnumerateArray())
            {
                spriteSizes[pattern.Replace("{colour}", colour.GetString(), StringComparison.Ordinal)] = size;
            }
        }
    }

    /// <summary>The root element's viewBox (or width and height) in world units.</summary>
    private static Vector2 SvgSize(string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = 4_000_000 };
        using var reader = XmlReader.Create(file, settings);
        reader.MoveToContent();
        var viewBox = reader.GetAttribute("viewBox");
        if (viewBox != null)
        {
            var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4)
            {
                return new Vector2(Parse(parts[2]), Parse(parts[3])) / PixelsPerUnit;
            }
        }
        return new Vector2(Parse(reader.GetAttribute("width") ?? "100"), Parse(reader.GetAttribute("height") ?? "100")) / PixelsPerUnit;
    }

    private static float Parse(string text) =>
        float.Parse(text.TrimEnd('p', 'x'), System.Globalization.CultureInfo.InvariantCulture);
}
