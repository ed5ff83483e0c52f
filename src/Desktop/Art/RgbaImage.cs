namespace BusyFingers.Desktop.Art;

/// <summary>
/// A raster in premultiplied RGBA, 8 bits a channel, rows top to bottom with no padding
/// (stride = width * 4): the byte order a texture upload takes as it is.
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != checked(width * height * 4))
        {
            throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, got {pixels.Length}", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied R, G, B, A bytes; never shared with a Skia surface, so it is safe to hand to another thread.</summary>
    public byte[] Pixels { get; }

    public int Stride => Width * 4;
}
