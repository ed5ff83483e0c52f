/*
 * Keeps a picture as one flat array, row after row, so that captured frames and PNGs read back
 * from disk can be compared pixel by pixel.
 */
using BusyFingers.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>One captured frame: opaque RGBA pixels, rows top to bottom.</summary>
public sealed record Screenshot(int Width, int Height, Color[] Pixels)
{
    /// <summary>
    /// Keep x below Width: in a picture 540 wide, x = 540 at y = 0 would read the first pixel of
    /// row 1.
    /// </summary>
    public Color this[int x, int y] => Pixels[(y * Width) + x];

    public void Save(string path) => ScreenCapture.SavePng(Pixels, Width, Height, path);

    public static Screenshot Load(string path)
    {
        // Decode gives null for a file it cannot read, which becomes an exception naming the path.
        using var bitmap = SkiaSharp.SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image");
        var pixels = new Color[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Alpha is forced to 255, so a loaded picture is opaque whatever the file holds.
                pixels[(y * bitmap.Width) + x] = new Color(c.Red, c.Green, c.Blue, (byte)255);
            }
        }
        return new Screenshot(bitmap.Width, bitmap.Height, pixels);
    }
}
