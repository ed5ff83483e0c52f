using System.Runtime.InteropServices;
using SkiaSharp;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// All sprites of a set on one opaque PNG, each on its own soft panel, packed in rows: for looking at the art
/// at the scale it was rasterized at. A developer tool; the game never calls it.
/// </summary>
public static class ContactSheet
{
    private const int Gap = 16;
    private const int Padding = 14;

    /// <param name="sprites">The sprites in the order to lay them out.</param>
    /// <param name="maxWidth">Rows wrap before this width (a wider sprite gets a row of its own).</param>
    /// <param name="background">The sheet's opaque background, e.g. the wall colour of the scene the art is for.</param>
    /// <param name="panel">Each sprite's panel colour.</param>
    public static byte[] EncodePng(IReadOnlyList<ArtSprite> sprites, int maxWidth, SKColor background, SKColor panel)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var (places, width, height) = Layout(sprites, maxWidth);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} sheet");
        var canvas = surface.Canvas;
        canvas.Clear(background.WithAlpha(255));
        using var panelPaint = new SKPaint { Color = panel, IsAntialias = true };
        using var imagePaint = new SKPaint();
        for (var i = 0; i < sprites.Count; i++)
        {
            var image = sprites[i].Image;
            var at = places[i];
            canvas.DrawRoundRect(new SKRect(at.X - Padding, at.Y - Padding, at.X + image.Width + Padding, at.Y + image.Height + Padding), 14, 14, panelPaint);
            using var skImage = ToSkImage(image);
            canvas.DrawImage(skImage, at.X, at.Y, SKSamplingOptions.Default, imagePaint);
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static (SKPointI[] Places, int Width, int Height) Layout(IReadOnlyList<ArtSprite> sprites, int maxWidth)
    {
        var places = new SKPointI[sprites.Count];
        int x = Gap + Padding, y = Gap + Padding, rowHeight = 0, width = 1;
        for (var i = 0; i < sprites.Count; i++)
        {
            var image = sprites[i].Image;
            if (x > Gap + Padding && x + image.Width + Padding + Gap > maxWidth)
            {
                x = Gap + Padding;
                y += rowHeight + (2 * Padding) + Gap;
                rowHeight = 0;
            }
            places[i] = new SKPointI(x, y);
            x += image.Width + (2 * Padding) + Gap;
            width = Math.Max(width, x - Padding);
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        return (places, width, y + rowHeight + Padding + Gap);
    }

    private static SKImage ToSkImage(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), image.Stride);
            // A copy, so the pinned array is free again when this returns.
            return SKImage.FromPixelCopy(pixmap) ?? throw new InvalidOperationException("Skia could not copy a sprite");
        }
        finally
        {
            pin.Free();
        }
    }
}
