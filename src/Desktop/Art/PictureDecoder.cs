using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Turns a downloaded picture (PNG or JPEG, already checked for its size) into a sprite at the window's scale:
/// pictures count 100 pixels a unit, like the art, so a 300-pixel picture is 3 units wide, and their pivot is the
/// lower left corner. Nothing is cached on disk.
/// </summary>
public static class PictureDecoder
{
    public static ArtSprite Decode(ReadOnlySpan<byte> data, int pixelsPerUnit)
    {
        using var decoded = SKBitmap.Decode(data) ?? throw new InvalidDataException("the picture cannot be decoded");
        var sizeUnits = new Vector2(decoded.Width / 100f, decoded.Height / 100f);
        var margin = SvgRasterizer.Margin;
        var width = Math.Max(1, (int)MathF.Round(sizeUnits.X * pixelsPerUnit)) + (2 * margin);
        var height = Math.Max(1, (int)MathF.Round(sizeUnits.Y * pixelsPerUnit)) + (2 * margin);
        // Rgba8888 and Premul are named on purpose: Skia's platform default here is Bgra8888.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface");
            using var image = SKImage.FromBitmap(decoded);
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(image, new SKRect(margin, margin, width - margin, height - margin), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            surface.Canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
        return new ArtSprite(new RgbaImage(width, height, pixels), pixelsPerUnit, sizeUnits, new Vector2(0f, sizeUnits.Y));
    }
}
