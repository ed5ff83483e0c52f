using SkiaSharp;

namespace BusyFingers.Platform.Painting;

/// <summary>Skia images and surfaces over the kit's pinned pixels, without copying them.</summary>
internal static class SkiaViews
{
    public static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKImage Image(PixelLayer layer) =>
        SKImage.FromPixels(Info(layer.Width, layer.Height), layer.Address, layer.Width * 4)
        ?? throw new InvalidOperationException($"Skia could not read {layer}");

    public static SKImage Image(uint[] pinned, int width, int height) =>
        SKImage.FromPixels(Info(width, height), System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0), width * 4)
        ?? throw new InvalidOperationException($"Skia could not read a {width}x{height} image");

    public static SKSurface Surface(uint[] pinned, int width, int height) =>
        SKSurface.Create(Info(width, height), System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0), width * 4)
        ?? throw new InvalidOperationException($"Skia could not draw into a {width}x{height} raster");

    /// <summary>Smooth both ways: mipmaps when shrinking, so a big pen or picture made small does not sparkle.</summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
}
