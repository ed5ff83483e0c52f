namespace BusyFingers.Desktop.Art;

/// <summary>
/// Where one resource name's picture comes from: a file of the art folder, a template file painted in a colour family,
/// or a picture downloaded during the run (kept in memory, never cached on disk).
/// </summary>
/// <param name="Name">The resource name ("test/star", "Red/Red_ball", "picture/1").</param>
/// <param name="FilePath">The SVG file, or the template file for a colour variant; empty for a downloaded picture.</param>
/// <param name="Family">The family a template is painted in; null for a plain file.</param>
public sealed record ArtSource(string Name, string FilePath, PaletteFamily? Family = null)
{
    /// <summary>The bytes of a downloaded picture (PNG or JPEG), when this is one.</summary>
    public byte[]? Picture { get; init; }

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
