using System.Runtime.InteropServices;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Makes a full-screen window really cover its display on an X server. SDL's full screen only asks the window manager
/// to do it; with no window manager nothing does, and the window keeps its size while the back buffer takes the
/// display's, so the picture is cut. Moving and sizing the window ourselves is what a window manager would do, and
/// with one running it asks for the geometry it gives anyway. Elsewhere (Wayland, Windows, macOS) it does nothing.
/// </summary>
internal static unsafe class X11Window
{
    private const int SubsystemX11 = 2;
    private static readonly string[] X11Names = ["libX11.so.6", "libX11.so"];

    /// <summary>Moves the window to its display's top-left corner at the display's size; false where that cannot be done.</summary>
    public static bool Cover(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero
            || !SdlLibrary.TryGet("SDL_GetWindowWMInfo", out var wmInfo)
            || !SdlLibrary.TryGet("SDL_GetWindowDisplayIndex", out var displayIndex)
            || !SdlLibrary.TryGet("SDL_GetDisplayBounds", out var displayBounds)
            || !TryX11("XMoveResizeWindow", out var moveResize)
            || !TryX11("XRaiseWindow", out var raise)
            || !TryX11("XFlush", out var flush))
        {
            return false;
        }
        var info = default(SysWmInfo);
        info.Major = 2;
        info.Minor = 0;
        info.Patch = 18;
        if (((delegate* unmanaged<IntPtr, SysWmInfo*, int>)wmInfo)(sdlWindow, &info) == 0 || info.Subsystem != SubsystemX11)
        {
            return false;
        }
        var display = ((delegate* unmanaged<IntPtr, int>)displayIndex)(sdlWindow);
        Rect bounds;
        if (display < 0 || ((delegate* unmanaged<int, Rect*, int>)displayBounds)(display, &bounds) != 0 || bounds.W <= 0 || bounds.H <= 0)
        {
            return false;
        }
        ((delegate* unmanaged<IntPtr, nuint, int, int, uint, uint, int>)moveResize)(info.Display, info.Window, bounds.X, bounds.Y, (uint)bounds.W, (uint)bounds.H);
        ((delegate* unmanaged<IntPtr, nuint, int>)raise)(info.Display, info.Window);
        ((delegate* unmanaged<IntPtr, int>)flush)(info.Display);
        return true;
    }

    private static bool TryX11(string function, out IntPtr address)
    {
        foreach (var name in X11Names)
        {
            if (NativeLibrary.TryLoad(name, out var handle) && NativeLibrary.TryGetExport(handle, function, out address))
            {
                return true;
            }
        }
        address = IntPtr.Zero;
        return false;
    }

    /// <summary>SDL_SysWMinfo with its X11 member: the version asked for, the window system, the display and the window.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 72)]
    private struct SysWmInfo
    {
        [FieldOffset(0)] public byte Major;
        [FieldOffset(1)] public byte Minor;
        [FieldOffset(2)] public byte Patch;
        [FieldOffset(4)] public int Subsystem;
        [FieldOffset(8)] public IntPtr Display;
        [FieldOffset(16)] public nuint Window;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int X, Y, W, H;
    }
}
