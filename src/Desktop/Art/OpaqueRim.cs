using System.Runtime.InteropServices;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Whether a raster is fully opaque inside a thin rim: the transparent margin plus the half-covered pixel row where the
/// artwork's edge falls between pixels. Such a picture can be drawn without blending once the rim is left out.
/// </summary>
public static class OpaqueRim
{
    /// <summary>The rim left out, in pixels from each edge.</summary>
    public const int Width = SvgRasterizer.Margin + 1;

    /// <summary><see cref="Width"/> when every pixel inside the rim is opaque, else 0.</summary>
    public static int Measure(RgbaImage image)
    {
        if (image.Width <= 2 * Width || image.Height <= 2 * Width)
        {
            return 0;
        }
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        for (var y = Width; y < image.Height - Width; y++)
        {
            var row = pixels.Slice((y * image.Width) + Width, image.Width - (2 * Width));
            foreach (var p in row)
            {
                // Bytes R, G, B, A: alpha is the top byte of a little-endian pixel.
                if (p < 0xFF000000u)
                {
                    return 0;
                }
            }
        }
        return Width;
    }
}
