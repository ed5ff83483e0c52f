using System.Security.Cryptography;
using System.Text;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// What a cached raster depends on: the exact SVG text (a variant's text is its filled-in template, so a palette
/// change also misses), the whole pixels per unit it was drawn at, and the cache format version.
/// </summary>
public readonly record struct ArtCacheKey(string ContentHash, int PixelsPerUnit)
{
    public static ArtCacheKey For(string svgText, int pixelsPerUnit) =>
        new(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svgText))), pixelsPerUnit);

    /// <summary>The entry's file name inside the cache folder, e.g. "3fa4…e1-96-v1.bfart".</summary>
    public string FileName => $"{ContentHash}-{PixelsPerUnit}-v{ArtCacheFile.FormatVersion}{ArtCacheFile.Extension}";
}
