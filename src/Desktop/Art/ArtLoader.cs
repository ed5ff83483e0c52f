namespace BusyFingers.Desktop.Art;

/// <summary>
/// Produces one sprite at one scale: from the disk cache when it holds this exact SVG at this scale, otherwise by
/// rasterizing and storing the result. Runs on whatever thread calls it; the pipeline calls it on workers.
/// </summary>
public static class ArtLoader
{
    /// <param name="source">The sprite's SVG.</param>
    /// <param name="pixelsPerUnit">The scale to draw it at.</param>
    /// <param name="cache">The disk cache, or null to rasterize every time.</param>
    /// <param name="rasterizing">Told when the cache cannot serve it and it is about to be rasterized.</param>
    public static ArtSprite Load(ArtSource source, int pixelsPerUnit, ArtCache? cache, Action? rasterizing = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Picture is { } picture)
        {
            return PictureDecoder.Decode(picture, pixelsPerUnit);
        }
        var svg = source.ReadSvg();
        if (cache is null)
        {
            rasterizing?.Invoke();
            return SvgRasterizer.Rasterize(svg, pixelsPerUnit);
        }
        var key = ArtCacheKey.For(svg, pixelsPerUnit);
        if (cache.TryLoad(key, out var cached))
        {
            return cached;
        }
        rasterizing?.Invoke();
        var sprite = SvgRasterizer.Rasterize(svg, pixelsPerUnit);
        cache.Store(key, sprite);
        return sprite;
    }
}
