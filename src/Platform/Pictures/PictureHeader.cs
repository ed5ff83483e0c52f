using System.Buffers.Binary;

namespace BusyFingers.Platform.Pictures;

/// <summary>
/// Reads a downloaded picture's kind and size from its first bytes, before anything decodes it: only whole PNG and
/// JPEG files (ending as such a file ends) whose width and height are sane get further. A text page, a truncated
/// file or a picture that claims to be enormous is refused here.
/// </summary>
public static class PictureHeader
{
    public const int MaxSide = 4096;
    public const int MaxPixels = 4096 * 2048;

    public static bool TryRead(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        var ok = IsPng(data) ? EndsLikePng(data) && TryPng(data, out width, out height) : IsJpeg(data) && EndsLikeJpeg(data) && TryJpeg(data, out width, out height);
        return ok && width is > 0 and <= MaxSide && height is > 0 and <= MaxSide && (long)width * height <= MaxPixels;
    }

    private static bool IsPng(ReadOnlySpan<byte> d) =>
        d.Length >= 8 && d[0] == 0x89 && d[1] == (byte)'P' && d[2] == (byte)'N' && d[3] == (byte)'G' && d[4] == 0x0D && d[5] == 0x0A && d[6] == 0x1A && d[7] == 0x0A;

    private static bool IsJpeg(ReadOnlySpan<byte> d) => d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF;

    /// <summary>A whole PNG ends with its IEND chunk (length 0, "IEND", its CRC).</summary>
    private static bool EndsLikePng(ReadOnlySpan<byte> d) =>
        d.Length >= 12 && d[^8] == (byte)'I' && d[^7] == (byte)'E' && d[^6] == (byte)'N' && d[^5] == (byte)'D';

    /// <summary>A whole JPEG ends with its end-of-image marker.</summary>
    private static bool EndsLikeJpeg(ReadOnlySpan<byte> d) => d.Length >= 4 && d[^2] == 0xFF && d[^1] == 0xD9;

    /// <summary>The first chunk of a PNG is its header: 4 bytes length, "IHDR", then width and height.</summary>
    private static bool TryPng(ReadOnlySpan<byte> d, out int width, out int height)
    {
        width = height = 0;
        if (d.Length < 24 || d[12] != (byte)'I' || d[13] != (byte)'H' || d[14] != (byte)'D' || d[15] != (byte)'R')
        {
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(d[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(d[20..]);
        if (w > int.MaxValue || h > int.MaxValue)
        {
            return false;
        }
        (width, height) = ((int)w, (int)h);
        return true;
    }

    /// <summary>Walks the JPEG's segments to the frame header (SOF0 to SOF15 but the table markers), which holds the size.</summary>
    private static bool TryJpeg(ReadOnlySpan<byte> d, out int width, out int height)
    {
        width = height = 0;
        var i = 2;
        while (i + 4 <= d.Length)
        {
            if (d[i] != 0xFF)
            {
                return false;
            }
            var marker = d[i + 1];
            if (marker == 0xFF)
            {
                i++; // fill byte
                continue;
            }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7))
            {
                i += 2; // markers without a length
                continue;
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(d[(i + 2)..]);
            if (length < 2)
            {
                return false;
            }
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (i + 9 > d.Length)
                {
                    return false;
                }
                height = BinaryPrimitives.ReadUInt16BigEndian(d[(i + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(d[(i + 7)..]);
                return true;
            }
            i += 2 + length;
        }
        return false;
    }
}
