namespace BusyFingers.Desktop.Art;

/// <summary>
/// Produces one sprite at one scale: from the disk cache when it holds this exact SVG at this scale, otherwise by
/// rasterizing and storing the result. Runs on whatever thread calls it; the pipeline calls it on workers.
/// </summary>
public static class ArtLoader
{
    public static ArtSprite Load(ArtSource source, int pixelsPerUnit, ArtCache? cache)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Picture is { } picture)
        {
            return PictureDecoder.Decode(picture, pixelsPerUnit);
        }
        var svg = source.ReadSvg();
        if (cache is null)
        {
            return SvgRasterizer.Rasterize(svg, pixelsPerUnit);
        }
        var key = ArtCacheKey.For(svg, pixelsPerUnit);
        if (cache.TryLoad(key, out var cached))
        {
            return cached;
        }
        var sprite = SvgRasterizer.Rasterize(svg, pixelsPerUnit);
        cache.Store(key, sprite);
        return sprite;
    }
}
