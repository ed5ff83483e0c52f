using System.Reflection;
using System.Runtime.InteropServices;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Functions of SDL, which MonoGame's desktop window is built on, looked up by name in the library MonoGame loaded.
/// Anything missing (another platform, an older SDL) is simply not there, never a crash.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    public static bool TryGet(string function, out IntPtr address)
    {
        address = IntPtr.Zero;
        return TryLoad(out var handle) && NativeLibrary.TryGetExport(handle, function, out address);
    }

    private static bool TryLoad(out IntPtr handle)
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
}
