using BusyFingers.Platform.Content;
using BusyFingers.Desktop.Art;
using BusyFingers.Engine;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Gives the window our own icon: ui/app_icon.svg at 64 pixels, made on a worker through the art cache (so a warm start
/// only reads it back) and turned into SDL's straight-alpha pixels there, then handed to SDL on the game thread once it
/// is ready. Anything missing on the way (the file, the SDL library or its functions) leaves the default icon.
/// </summary>
public sealed unsafe class WindowIcon
{
    public const string Sprite = "ui/app_icon";
    private const int Side = 64;

    private readonly Task<(byte[] Rgba, int Width, int Height)?> making;
    private readonly ILog log;
    private bool done;

    private WindowIcon(Task<(byte[] Rgba, int Width, int Height)?> making, ILog log)
    {
        this.making = making;
        this.log = log;
    }

    /// <summary>Starts making the icon on a worker; the game thread goes on at once.</summary>
    public static WindowIcon Start(Task<ArtCatalog> catalog, ArtCache? cache, ILog log) =>
        new(Task.Run(() => Make(catalog.Result, cache, log)), log);

    /// <summary>Sets the icon once it is made; true from then on. Game thread.</summary>
    public bool TryApply(IntPtr sdlWindow)
    {
        if (done || !making.IsCompleted)
        {
            return done;
        }
        done = true;
        if (sdlWindow != IntPtr.Zero && making.Result is { } image)
        {
            Set(sdlWindow, image.Rgba, image.Width, image.Height);
        }
        return true;
    }

    private static (byte[] Rgba, int Width, int Height)? Make(ArtCatalog catalog, ArtCache? cache, ILog log)
    {
        if (!catalog.TryGet(Sprite, out var source))
        {
            return null;
        }
        try
        {
            var frame = SvgFrame.Read(source.ReadSvg());
            var pixelsPerUnit = Math.Max(1, (int)MathF.Round(Side * SvgRasterizer.AuthoredPixelsPerUnit / frame.ViewBoxSize.X));
            var image = ArtLoader.Load(source, pixelsPerUnit, cache).Image;
            return (Unpremultiply(image), image.Width, image.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Info($"window: no icon ({e.Message})");
            return null;
        }
    }

    private void Set(IntPtr window, byte[] rgba, int width, int height)
    {
        if (!SdlLibrary.TryGet("SDL_CreateRGBSurfaceFrom", out var create)
            || !SdlLibrary.TryGet("SDL_SetWindowIcon", out var setIcon)
            || !SdlLibrary.TryGet("SDL_FreeSurface", out var free))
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
