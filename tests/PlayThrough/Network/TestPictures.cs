/*
 * Builds PNG files in memory, so tests need no picture files on disk. Png fills and compresses the
 * pixel rows, Header makes a file with no pixels at all, and both pass through PngWith, which
 * writes the signature and has Chunk frame each part with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace BusyFingers.PlayThrough.Network;

/// <summary>Small real PNG files made on the spot, and broken ones, for the promotion's downloads.</summary>
public static class TestPictures
{
    /// <summary>A valid PNG of one colour.</summary>
    public static byte[] Png(int width, int height, byte r = 255, byte g = 126, byte b = 182)
    {
        // Each row is one filter byte plus four bytes per pixel, so 2 by 3 pixels take 3 * 9 = 27
        // bytes. The filter byte stays 0, meaning unfiltered, which is why colours start at offset
        // 1.
        var rows = new byte[height * ((width * 4) + 1)];
        for (var y = 0; y < height; y++)
        {
            var o = y * ((width * 4) + 1);
            for (var x = 0; x < width; x++)
            {
                rows[o + 1 + (x * 4)] = r;
                rows[o + 2 + (x * 4)] = g;
                rows[o + 3 + (x * 4)] = b;
                rows[o + 4 + (x * 4)] = 255;
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be closed before the bytes are taken, since closing writes its last
        // block and checksum; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(rows);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        return PngWith(header, packed.ToArray());
    }

    /// <summary>A PNG whose header claims a size nobody should decode.</summary>
    public static byte[] Enormous() => Header(100_000, 100_000);

    /// <summary>Only the signature and header of a picture, its pixels cut off.</summary>
    public static byte[] Truncated() => Png(40, 40)[..40];

    private static byte[] Header(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        return PngWith(header, []);
    }

    /// <summary>
    /// Signature (8 bytes) and IHDR chunk (25) take 33 bytes, so a cut at 40 ends inside the type
    /// name of the IDAT chunk.
    /// </summary>
    private static byte[] PngWith(byte[] ihdr, byte[] idat)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", ihdr);
        if (idat.Length > 0)
        {
            Chunk(png, "IDAT", idat);
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        // The checksum covers type and data but not the length, so those two are joined first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    /// <summary>The CRC the PNG format puts after each chunk.</summary>
    private static uint Crc32(byte[] data)
    {
        // Bitwise CRC-32, lowest bit first: it starts from all ones and is inverted at the end, so
        // empty input would give 0.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}
