using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>Reading and judging the pixels of an <see cref="RgbaImage"/>.</summary>
internal static class Pixels
{
    public static (byte R, byte G, byte B, byte A) At(RgbaImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        var p = image.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>The first pixel whose colour exceeds its alpha (impossible in premultiplied data), or null.</summary>
    public static (int X, int Y)? FirstNotPremultiplied(RgbaImage image)
    {
        var p = image.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            if (p[i] > p[i + 3] || p[i + 1] > p[i + 3] || p[i + 2] > p[i + 3])
            {
                return ((i / 4) % image.Width, (i / 4) / image.Width);
            }
        }
        return null;
    }

    /// <summary>The share of pixels that are at least half covered.</summary>
    public static double Coverage(RgbaImage image)
    {
        var covered = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            covered += image.Pixels[i] >= 128 ? 1 : 0;
        }
        return covered / (double)(image.Width * image.Height);
    }

    /// <summary>The highest alpha on the ring of pixels <paramref name="inset"/> pixels in from the image border.</summary>
    public static byte MaxAlphaOnRing(RgbaImage image, int inset)
    {
        byte max = 0;
        int left = inset, top = inset, right = image.Width - 1 - inset, bottom = image.Height - 1 - inset;
        for (var x = left; x <= right; x++)
        {
            max = Math.Max(max, Math.Max(At(image, x, top).A, At(image, x, bottom).A));
        }
        for (var y = top; y <= bottom; y++)
        {
            max = Math.Max(max, Math.Max(At(image, left, y).A, At(image, right, y).A));
        }
        return max;
    }

    /// <summary>Whether some fairly opaque pixel is within 2 per channel of the colour once un-premultiplied.</summary>
    public static bool Contains(RgbaImage image, string hex)
    {
        var want = Convert.FromHexString(hex.TrimStart('#'));
        var p = image.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            var a = p[i + 3];
            if (a >= 250
                && Math.Abs(p[i] * 255 / a - want[0]) <= 2
                && Math.Abs(p[i + 1] * 255 / a - want[1]) <= 2
                && Math.Abs(p[i + 2] * 255 / a - want[2]) <= 2)
            {
                return true;
            }
        }
        return false;
    }
}
