using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace BusyFingers.Platform.Content;

/// <summary>
/// Draws an SVG document into premultiplied RGBA bytes (R, G, B, A; rows from the top) at a scale of its authored
/// pixels, with a clear margin around it. The window's sprites and the painting kit's pictures both come from here.
/// Stateless and safe on several threads at once (each call has its own Skia objects).
/// </summary>
public static class SvgPixels
{
    /// <summary>Larger images than this on either side are refused: no art needs them, and they would eat memory.</summary>
    public const int MaxSide = 8192;

    public static (int Width, int Height, byte[] Pixels) Render(string svgText, SvgFrame frame, float scale, int margin)
    {
        var width = ContentPixels(frame.ViewBoxSize.X, scale) + (2 * margin);
        var height = ContentPixels(frame.ViewBoxSize.Y, scale) + (2 * margin);
        if (width > MaxSide || height > MaxSide)
        {
            throw new InvalidDataException($"{width}x{height} pixels is larger than a sprite may be ({MaxSide} a side)");
        }
        using var svg = Load(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException("the SVG produced no drawing");
        var pixels = new byte[width * height * 4];
        Draw(picture, frame, scale, margin, width, height, pixels);
        return (width, height, pixels);
    }

    /// <summary>Whole pixels the artwork covers; a hair of tolerance keeps 100 px at 96 per unit at 96, not 97.</summary>
    public static int ContentPixels(float authored, float scale) => Math.Max(1, (int)MathF.Ceiling((authored * scale) - 0.001f));

    private static SKSvg Load(string svgText)
    {
        try
        {
            return SKSvg.CreateFromSvg(svgText);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"the SVG could not be read: {e.Message}", e);
        }
    }

    private static void Draw(SKPicture picture, SvgFrame frame, float scale, int margin, int width, int height, byte[] pixels)
    {
        // Rgba8888 and Premul are named on purpose: Skia's platform default here is Bgra8888.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(margin, margin);
            // Whatever strays outside the viewBox is cut, so the margin stays clear for edge filtering.
            canvas.ClipRect(new SKRect(0, 0, frame.ViewBoxSize.X * scale, frame.ViewBoxSize.Y * scale));
            // Svg.Skia's picture spans the document's width and height with the viewBox already fitted into it;
            // map that span onto the viewBox size at the wanted scale.
            var cull = picture.CullRect;
            var fit = new Vector2(
                cull.Width > 0 ? frame.ViewBoxSize.X / cull.Width : 1f,
                cull.Height > 0 ? frame.ViewBoxSize.Y / cull.Height : 1f);
            canvas.Scale(fit.X * scale, fit.Y * scale);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
    }
}
