namespace BusyFingers.Desktop.Art;

/// <summary>
/// Where one resource name's SVG comes from: a file of the art folder, or a template file painted in a colour family.
/// </summary>
/// <param name="Name">The resource name ("test/star", "Red/Red_ball").</param>
/// <param name="FilePath">The SVG file, or the template file for a colour variant.</param>
/// <param name="Family">The family a template is painted in; null for a plain file.</param>
public sealed record ArtSource(string Name, string FilePath, PaletteFamily? Family = null)
{
    public bool IsVariant => Family is not null;

    /// <summary>The SVG text to rasterize (read from disk each call; the result is what the cache key hashes).</summary>
    public string ReadSvg()
    {
        var text = File.ReadAllText(FilePath);
        if (Family is not null)
        {
            return TemplateFill.Apply(text, Family);
        }
        // A template left out of variants.json would draw its placeholders black: say so instead.
        return TemplateFill.IsTemplate(text)
            ? throw new InvalidDataException($"\"{Name}\" holds colour placeholders but is no template row of {VariantTable.FileName}")
            : text;
    }
}
