namespace BusyFingers.Desktop.Art;

/// <summary>
/// The colour-variant families of variants.json, expanded into one <see cref="ArtSource"/> per name:
/// the row <c>templates/ball.svg × [Red, Blue]</c> named <c>{colour}/{colour}_ball</c> serves "Red/Red_ball" and "Blue/Blue_ball".
/// </summary>
public static class VariantTable
{
    public const string FileName = "variants.json";
    public const string ColourToken = "{colour}";

    /// <summary>Expands the table; every template must exist and every colour word must be in the palette.</summary>
    /// <returns>The variants by name, and the template files they use (relative names, which are not served themselves).</returns>
    public static (IReadOnlyList<ArtSource> Variants, IReadOnlySet<string> TemplatePaths) Expand(string json, string artRoot, Palette palette, string what = FileName)
    {
        var file = ArtJson.Parse(json, ArtJsonContext.Default.VariantFile, what);
        var variants = new List<ArtSource>();
        var templates = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in file.Families)
        {
            if (!row.Name.Contains(ColourToken, StringComparison.Ordinal))
            {
                throw new InvalidDataException($"{what}: the name \"{row.Name}\" lacks {ColourToken}, so every colour would get the same name");
            }
            var templatePath = Path.Combine(artRoot, row.Template);
            if (!File.Exists(templatePath))
            {
                throw new InvalidDataException($"{what}: the template \"{row.Template}\" is not in the art folder");
            }
            templates.Add(ArtCatalog.NameOf(row.Template));
            foreach (var word in row.Colours)
            {
                if (!palette.TryGetFamilyOfWord(word, out var family))
                {
                    throw new InvalidDataException($"{what}: the colour word \"{word}\" of \"{row.Template}\" is not in the palette's colour words");
                }
                variants.Add(new ArtSource(row.Name.Replace(ColourToken, word, StringComparison.Ordinal), templatePath, family));
            }
        }
        return (variants, templates);
    }
}
