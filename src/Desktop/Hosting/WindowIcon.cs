using BusyFingers.Platform.Content;
using System.Runtime.InteropServices;
using BusyFingers.Desktop.Art;
using BusyFingers.Engine;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Gives the window our own icon: ui/app_icon.svg rasterized at start and handed to SDL, which MonoGame's desktop
/// window is built on. Anything missing on the way (the file, the SDL library or its functions) leaves the default icon.
/// </summary>
public static unsafe class WindowIcon
{
    public const string Sprite = "ui/app_icon";
    private const int Side = 64;

    public static void Apply(IntPtr sdlWindow, ArtCatalog catalog, ILog log)
    {
        if (sdlWindow == IntPtr.Zero || !catalog.TryGet(Sprite, out var source))
        {
            return;
        }
        try
        {
            var svg = source.ReadSvg();
            var frame = SvgFrame.Read(svg);
            var sprite = SvgRasterizer.Rasterize(svg, Side * SvgRasterizer.AuthoredPixelsPerUnit / frame.ViewBoxSize.X);
            Set(sdlWindow, Unpremultiply(sprite.Image), sprite.Image.Width, sprite.Image.Height, log);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EntryPointNotFoundException)
        {
            log.Info($"window: no icon ({e.Message})");
        }
    }

    private static void Set(IntPtr window, byte[] rgba, int width, int height, ILog log)
    {
        if (!SdlLibrary.TryLoad(out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_CreateRGBSurfaceFrom", out var create)
            || !NativeLibrary.TryGetExport(sdl, "SDL_SetWindowIcon", out var setIcon)
            || !NativeLibrary.TryGetExport(sdl, "SDL_FreeSurface", out var free))
        {
            log.Info("window: SDL's icon functions are not at hand; the window keeps its default icon");
            return;
        }
        var createSurface = (delegate* unmanaged<void*, int, int, int, int, uint, uint, uint, uint, IntPtr>)create;
        var setWindowIcon = (delegate* unmanaged<IntPtr, IntPtr, void>)setIcon;
        var freeSurface = (delegate* unmanaged<IntPtr, void>)free;
        fixed (byte* pixels = rgba)
        {
            // Bytes R, G, B, A in memory: on a little-endian machine red is the lowest byte of each 32-bit pixel.
            var surface = createSurface(pixels, width, height, 32, width * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero)
            {
                return;
            }
            setWindowIcon(window, surface);
            freeSurface(surface);
        }
    }

    /// <summary>SDL surfaces hold straight alpha; our rasters are premultiplied.</summary>
    private static byte[] Unpremultiply(RgbaImage image)
    {
        var p = (byte[])image.Pixels.Clone();
        for (var i = 0; i < p.Length; i += 4)
        {
            var a = p[i + 3];
            if (a is > 0 and < 255)
            {
                p[i] = (byte)Math.Min(255, p[i] * 255 / a);
                p[i + 1] = (byte)Math.Min(255, p[i + 1] * 255 / a);
                p[i + 2] = (byte)Math.Min(255, p[i + 2] * 255 / a);
            }
        }
        return p;
    }
}
