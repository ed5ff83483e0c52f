using System.Collections.Concurrent;
using System.Text.Json;
using BusyFingers.Platform.Content;
using BusyFingers.Platform.Services;

namespace BusyFingers.PlayThrough.Stage;

/// <summary>
/// Size and pivot of each sprite the content serves, read from the root of its SVG the way the renderer reads it
/// (the viewBox at 100 px per unit, the pivot at the centre unless the file sets one). Colour variants take the
/// frame of their family's template. Files are read on first use.
/// </summary>
public sealed class SpriteFrames(string contentRoot)
{
    private readonly string art = Path.Combine(contentRoot, "art");
    private readonly ConcurrentDictionary<string, SpriteFrame?> frames = new(StringComparer.Ordinal);
    private Dictionary<string, string>? variantTemplates;

    public static SpriteFrames Content { get; } = new(ContentRoot.Path);

    /// <summary>The frame of a sprite, or null for a name the content lacks (the renderer draws nothing for it).</summary>
    public SpriteFrame? Get(string sprite) => frames.GetOrAdd(sprite, Read);

    private SpriteFrame? Read(string sprite)
    {
        var file = Path.Combine(art, sprite + ".svg");
        if (!File.Exists(file))
        {
            if (!Variants().TryGetValue(sprite, out var template))
            {
                return null;
            }
            file = Path.Combine(art, template);
        }
        var frame = SvgFrame.Read(File.ReadAllText(file));
        return new SpriteFrame(frame.ViewBoxSize / ContentResources.PixelsPerUnit, frame.PivotFromTopLeft / ContentResources.PixelsPerUnit);
    }

    private Dictionary<string, string> Variants()
    {
        if (variantTemplates != null)
        {
            return variantTemplates;
        }
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var table = Path.Combine(art, "variants.json");
        if (File.Exists(table))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(table), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var family in doc.RootElement.GetProperty("families").EnumerateArray())
            {
                var template = family.GetProperty("template").GetString()!;
                var pattern = family.GetProperty("name").GetString()!;
                foreach (var colour in family.GetProperty("colours").EnumerateArray())
                {
                    map[pattern.Replace("{colour}", colour.GetString(), StringComparison.Ordinal)] = template;
                }
            }
        }
        return variantTemplates = map;
    }
}
