using System.Buffers.Binary;
using SkiaSharp;

namespace BusyFingers.Platform.Painting;

/// <summary>Layers to and from PNG files through Skia; a PNG's size is read from its header and checked before it is decoded.</summary>
internal static class PngFiles
{
    private const long MaxFileBytes = 64L * 1024 * 1024;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelLayer layer)
    {
        using var image = SkiaViews.Image(layer);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException($"Skia could not encode {layer}");
        return data.ToArray();
    }

    /// <summary>The picture in a PNG file, or null when the file is not a PNG of a size the kit takes.</summary>
    public static PixelLayer? Read(string path, string name)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length > MaxFileBytes || info.Length < 24)
        {
            return null;
        }
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            return null;
        }
        // The first chunk is IHDR: width and height, big-endian, right after its length and type.
        var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        if (width <= 0 || height <= 0 || width > PaintLimits.MaxPictureSide || height > PaintLimits.MaxPictureSide)
        {
            return null;
        }
        var layer = new PixelLayer(name, width, height);
        using var decoded = SKBitmap.Decode(bytes, SkiaViews.Info(width, height));
        if (decoded == null || decoded.Width != width || decoded.Height != height)
        {
            return null;
        }
        decoded.GetPixelSpan().CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(layer.Data.AsSpan()));
        return layer;
    }
}
