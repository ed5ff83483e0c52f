using System.Runtime.InteropServices;

namespace BusyFingers.Desktop.Hosting;

/// <summary>The refresh rate of the display the window is on, as SDL reports it; 60 Hz when it cannot tell.</summary>
public static unsafe class DisplayRefresh
{
    public const int Fallback = 60;

    public static int Of(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero
            || !SdlLibrary.TryGet("SDL_GetWindowDisplayIndex", out var displayIndex)
            || !SdlLibrary.TryGet("SDL_GetCurrentDisplayMode", out var currentMode))
        {
            return Fallback;
        }
        var display = ((delegate* unmanaged<IntPtr, int>)displayIndex)(sdlWindow);
        if (display < 0)
        {
            return Fallback;
        }
        DisplayMode mode;
        if (((delegate* unmanaged<int, DisplayMode*, int>)currentMode)(display, &mode) != 0)
        {
            return Fallback;
        }
        return Sane(mode.RefreshRate);
    }

    /// <summary>A reported rate, or the fallback when the report is missing (0) or unbelievable.</summary>
    public static int Sane(int hz) => hz is >= 24 and <= 500 ? hz : Fallback;

    /// <summary>SDL_DisplayMode: format, width, height, refresh rate, driver data.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }
}
