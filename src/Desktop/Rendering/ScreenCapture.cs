using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Reads the back buffer right after a frame is drawn and saves it as an opaque PNG. The buffer's alpha can be
/// below 255 where blending left it so, which image viewers would show as holes; every pixel is made opaque.
/// </summary>
public static class ScreenCapture
{
    public static Color[] Read(GraphicsDevice device, out int width, out int height)
    {
        width = device.PresentationParameters.BackBufferWidth;
        height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255;
        }
        return pixels;
    }

    public static void Save(GraphicsDevice device, string path)
    {
        var pixels = Read(device, out var width, out var height);
        SavePng(pixels, width, height, path);
    }

    public static void SavePng(Color[] pixels, int width, int height, string path)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("Skia could not encode the screenshot");
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            pin.Free();
        }
    }
}
