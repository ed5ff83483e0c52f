/*
 * Copies the X server's screen 0 into a Screenshot through direct calls to libX11. Capture opens a
 * connection, fetches the root window's image and has Read convert it, then frees the image before
 * closing the connection. Nothing is kept between calls, and the XImage struct must match the
 * native layout.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// What the X server shows on its whole screen, read with XGetImage from a connection of our own: the picture a person
/// would see, windows where they really are and at their real size, whatever the game thinks its back buffer is.
/// </summary>
internal static unsafe partial class XScreen
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    public static Screenshot Capture()
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("cannot open the X display");
        }
        try
        {
            // Waits until the server has handled this connection's requests; 0 keeps queued
            // events.
            XSync(display, 0);
            var width = XDisplayWidth(display, 0);
            var height = XDisplayHeight(display, 0);
            var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            if (image == IntPtr.Zero)
            {
                throw new InvalidOperationException("XGetImage gave nothing");
            }
            try
            {
                // Read copies the pixels into a managed array, so the result outlives the native
                // image destroyed below.
                return Read((XImage*)image, width, height);
            }
            finally
            {
                ((XImage*)image)->DestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static Screenshot Read(XImage* image, int width, int height)
    {
        // Read steps through each row as 32-bit values, so another pixel size would misplace every
        // pixel.
        if (image->BitsPerPixel != 32)
        {
            throw new NotSupportedException($"{image->BitsPerPixel} bits a pixel; the tests run on a 24-bit Xvfb screen");
        }
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            // Rows are found by the image's own stride, which may include padding; the long cast
            // keeps the offset from overflowing.
            var row = (uint*)(image->Data + ((long)y * image->BytesPerLine));
            for (var x = 0; x < width; x++)
            {
                var p = row[x];
                // The fixed shifts suit masks of FF0000, FF00 and FF: 0x336699 gives red 51, green
                // 102, blue 153. Alpha is set to 255, as the top byte carries no colour.
                pixels[(y * width) + x] = new Color((byte)((p & image->RedMask) >> 16), (byte)((p & image->GreenMask) >> 8), (byte)(p & image->BlueMask), (byte)255);
            }
        }
        return new Screenshot(width, height, pixels);
    }

    /// <summary>The start of Xlib's XImage, as far as its destroy function.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        /// <summary>
        /// C's unsigned long, 64 bits wide on 64-bit Linux; after 52 bytes of fields, sequential
        /// layout pads these to offset 56.
        /// </summary>
        public ulong RedMask, GreenMask, BlueMask;
        public IntPtr ObData;
        public IntPtr CreateImage;
        /// <summary>
        /// Xlib's XDestroyImage is a macro over this pointer, so Capture calls it through the
        /// struct.
        /// </summary>
        public delegate* unmanaged<IntPtr, int> DestroyImage;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
}
