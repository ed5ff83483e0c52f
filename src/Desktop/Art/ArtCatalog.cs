using System.Diagnostics.CodeAnalysis;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Every sprite of an art folder by resource name: "Red/Red_ball.svg" serves "Red/Red_ball", "mixture3.svg" serves "mixture3",
/// and the colour variants of variants.json are served as if they were files. Names are case-sensitive.
/// The catalog only lists names; it reads no SVG until asked for one.
/// </summary>
public sealed class ArtCatalog
{
    private readonly Dictionary<string, ArtSource> sources;

    private ArtCatalog(string root, Palette palette, Dictionary<string, ArtSource> sources)
    {
        Root = root;
        Palette = palette;
        this.sources = sources;
        Names = [.. sources.Keys.Order(StringComparer.Ordinal)];
    }

    /// <summary>The art folder (content/art).</summary>
    public string Root { get; }

    public Palette Palette { get; }

    /// <summary>Every name served, in ordinal order.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>
    /// Indexes an art folder. palette.json and variants.json are optional; a broken one of them, a missing template,
    /// an unknown colour word or two sources for one name are errors here rather than a wrong sprite later.
    /// </summary>
    public static ArtCatalog Load(string artRoot)
    {
        if (!Directory.Exists(artRoot))
        {
            throw new DirectoryNotFoundException($"no art folder at {artRoot}");
        }
        var palettePath = Path.Combine(artRoot, Palette.FileName);
        var palette = File.Exists(palettePath) ? Palette.Load(palettePath) : Palette.Empty;

        IReadOnlyList<ArtSource> variants = [];
        IReadOnlySet<string> templates = new HashSet<string>();
        var variantsPath = Path.Combine(artRoot, VariantTable.FileName);
        if (File.Exists(variantsPath))
        {
            (variants, templates) = VariantTable.Expand(File.ReadAllText(variantsPath), artRoot, palette, variantsPath);
        }

        var sources = new Dictionary<string, ArtSource>(StringComparer.Ordinal);
        var options = new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseSensitive };
        foreach (var path in Directory.EnumerateFiles(artRoot, "*.svg", options))
        {
            var name = NameOf(Path.GetRelativePath(artRoot, path));
            if (!templates.Contains(name))
            {
                sources.Add(name, new ArtSource(name, path));
            }
        }
        foreach (var variant in variants)
        {
            if (!sources.TryAdd(variant.Name, variant))
            {
                throw new InvalidDataException($"\"{variant.Name}\" is served twice (a file and a variant, or two variant rows)");
            }
        }
        return new ArtCatalog(artRoot, palette, sources);
    }

    /// <summary>The resource name of a path relative to the art folder: forward slashes, no ".svg".</summary>
    public static string NameOf(string relativePath)
    {
        var name = relativePath.Replace('\\', '/');
        return name.EndsWith(".svg", StringComparison.Ordinal) ? name[..^4] : name;
    }

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>Finds a name's source; a missing name is false, and the caller decides what that means.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out ArtSource? source) => sources.TryGetValue(name, out source);
}
