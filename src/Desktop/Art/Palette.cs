using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// The one palette every sprite is drawn from (content/art/palette.json): colour families with three steps,
/// named single colours, and the game's colour words mapped to families.
/// </summary>
public sealed class Palette
{
    public const string FileName = "palette.json";

    private Palette(IReadOnlyDictionary<string, PaletteFamily> families, IReadOnlyDictionary<string, string> named, IReadOnlyDictionary<string, string> colourWords)
    {
        Families = families;
        Named = named;
        ColourWords = colourWords;
        Colours = families.Values.SelectMany(f => new[] { f.Light, f.Main, f.Dark }).Concat(named.Values)
            .Select(c => c.ToUpperInvariant()).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>A palette with nothing in it, for art folders that have no palette file.</summary>
    public static Palette Empty { get; } = new(new Dictionary<string, PaletteFamily>(), new Dictionary<string, string>(), new Dictionary<string, string>());

    public IReadOnlyDictionary<string, PaletteFamily> Families { get; }
    public IReadOnlyDictionary<string, string> Named { get; }
    public IReadOnlyDictionary<string, string> ColourWords { get; }

    /// <summary>Every colour of the palette as upper-case "#RRGGBB".</summary>
    public IReadOnlySet<string> Colours { get; }

    public static Palette Load(string path) => Parse(File.ReadAllText(path), path);

    public static Palette Parse(string json, string what = FileName)
    {
        var file = ArtJson.Parse(json, ArtJsonContext.Default.PaletteFile, what);
        foreach (var (name, family) in file.Families)
        {
            CheckHex(family.Light, $"{what}: family \"{name}\" light");
            CheckHex(family.Main, $"{what}: family \"{name}\" main");
            CheckHex(family.Dark, $"{what}: family \"{name}\" dark");
        }
        foreach (var (name, colour) in file.Named)
        {
            CheckHex(colour, $"{what}: colour \"{name}\"");
        }
        foreach (var (word, family) in file.ColourWords)
        {
            if (!file.Families.ContainsKey(family))
            {
                throw new InvalidDataException($"{what}: colour word \"{word}\" names the family \"{family}\", which the palette lacks");
            }
        }
        return new Palette(file.Families, file.Named, file.ColourWords);
    }

    /// <summary>The family a colour word of the game ("Red", "Blue") is drawn in.</summary>
    public bool TryGetFamilyOfWord(string colourWord, [NotNullWhen(true)] out PaletteFamily? family)
    {
        family = null;
        return ColourWords.TryGetValue(colourWord, out var familyName) && Families.TryGetValue(familyName, out family);
    }

    private static void CheckHex(string colour, string what)
    {
        var ok = colour.Length == 7 && colour[0] == '#'
            && int.TryParse(colour.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _);
        if (!ok)
        {
            throw new InvalidDataException($"{what} is \"{colour}\", not \"#RRGGBB\"");
        }
    }
}
