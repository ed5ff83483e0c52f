using BusyFingers.Platform.Content;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Turns one SVG document into premultiplied RGBA pixels at a given number of pixels per world unit.
/// Stateless and safe to call from several worker threads at once (each call has its own Skia objects).
/// </summary>
public static class SvgRasterizer
{
    /// <summary>Art is drawn at 100 px per world unit: a 100 x 100 viewBox is one unit square.</summary>
    public const float AuthoredPixelsPerUnit = 100f;

    /// <summary>Transparent pixels around the artwork, so bilinear filtering at the quad's edge fades to nothing.</summary>
    public const int Margin = 1;

    /// <summary>Larger images than this on either side are refused: no sprite needs them, and they would eat memory.</summary>
    public const int MaxSide = SvgPixels.MaxSide;

    public static ArtSprite Rasterize(string svgText, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(svgText);
        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "pixels per unit must be positive");
        }

        var frame = SvgFrame.Read(svgText);
        var (width, height, pixels) = SvgPixels.Render(svgText, frame, pixelsPerUnit / AuthoredPixelsPerUnit, Margin);
        var size = frame.ViewBoxSize / AuthoredPixelsPerUnit;
        var pivot = frame.PivotFromTopLeft / AuthoredPixelsPerUnit;
        return new ArtSprite(new RgbaImage(width, height, pixels), pixelsPerUnit, size, pivot);
    }
}
