using SkiaSharp;

namespace BusyFingers.Platform.Painting;

/// <summary>Draws one raster stretched over another with Skia's smooth sampling (pictures of another size, thumbnails).</summary>
internal static class Resample
{
    public static void Stretch(PixelLayer from, PixelLayer to)
    {
        using var image = SkiaViews.Image(from);
        using var surface = SkiaViews.Surface(to.Data, to.Width, to.Height);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, new SKRect(0, 0, to.Width, to.Height), SkiaViews.Smooth, paint);
        surface.Canvas.Flush();
    }
}
