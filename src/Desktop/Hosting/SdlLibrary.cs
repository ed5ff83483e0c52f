using System.Reflection;
using System.Runtime.InteropServices;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Functions of SDL, which MonoGame's desktop window is built on, looked up by name in the library MonoGame loaded,
/// for the few calls MonoGame does not offer. Anything missing (another platform, an older SDL) is simply not there,
/// never a crash.
/// </summary>
public static unsafe class SdlLibrary
{
    private static readonly string[] Names = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    public static bool TryGet(string function, out IntPtr address)
    {
        address = IntPtr.Zero;
        return TryLoad(out var handle) && NativeLibrary.TryGetExport(handle, function, out address);
    }

    public static bool TryLoad(out IntPtr handle)
    {
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out handle)
                || NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out handle))
            {
                return true;
            }
        }
        handle = IntPtr.Zero;
        return false;
    }

    /// <summary>The video driver SDL started ("x11", "wayland", "offscreen"…), or null when that cannot be told.</summary>
    public static string? CurrentVideoDriver()
    {
        if (!TryGet("SDL_GetCurrentVideoDriver", out var export))
        {
            return null;
        }
        var name = ((delegate* unmanaged<IntPtr>)export)();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
    }
}
