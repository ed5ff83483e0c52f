using System.IO.Compression;
using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// The binary layout of one cache entry, little-endian:
/// <code>
///   0  4  magic "BFAR"
///   4  4  format version (int32)
///   8 32  SHA-256 of the SVG text (the key's content hash)
///  40  4  pixels per unit (int32)
///  44  4  width, 48 4 height (int32)
///  52 16  size x, size y, pivot x, pivot y in units (float32)
///  68 32  SHA-256 of the pixel bytes
/// 100  …  width * height * 4 bytes of premultiplied RGBA, Brotli-compressed
/// </code>
/// Compressed raw pixels rather than PNG: PNG stores straight alpha, and the round trip through it would not give back
/// the same bytes. Flat-coloured art shrinks to a small part of its size, and Brotli reads back fast.
/// </summary>
internal static class ArtCacheFile
{
    /// <summary>Raise when the layout or the rasterizer's output changes, so old entries are simply never found.</summary>
    public const int FormatVersion = 2;

    public const string Extension = ".bfart";
    public const int HeaderBytes = 100;

    private static ReadOnlySpan<byte> Magic => "BFAR"u8;

    public static void Write(Stream stream, ArtCacheKey key, ArtSprite sprite)
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], FormatVersion);
        Convert.FromHexString(key.ContentHash).CopyTo(span[8..40]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], key.PixelsPerUnit);
        BinaryPrimitives.WriteInt32LittleEndian(span[44..], sprite.Image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[48..], sprite.Image.Height);
        BinaryPrimitives.WriteSingleLittleEndian(span[52..], sprite.SizeUnits.X);
        BinaryPrimitives.WriteSingleLittleEndian(span[56..], sprite.SizeUnits.Y);
        BinaryPrimitives.WriteSingleLittleEndian(span[60..], sprite.PivotUnits.X);
        BinaryPrimitives.WriteSingleLittleEndian(span[64..], sprite.PivotUnits.Y);
        SHA256.HashData(sprite.Image.Pixels, span[68..100]);
        stream.Write(header);
        using var packed = new BrotliStream(stream, CompressionLevel.Fastest, leaveOpen: true);
        packed.Write(sprite.Image.Pixels);
    }

    /// <summary>Reads an entry back; anything short, foreign, for another key or with damaged pixels gives null.</summary>
    public static ArtSprite? TryRead(Stream stream, ArtCacheKey key)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes
            || !header[..4].SequenceEqual(Magic)
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
            || !header[8..40].SequenceEqual(Convert.FromHexString(key.ContentHash))
            || BinaryPrimitives.ReadInt32LittleEndian(header[40..]) != key.PixelsPerUnit)
        {
            return null;
        }
        var width = BinaryPrimitives.ReadInt32LittleEndian(header[44..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[48..]);
        if (width is <= 0 or > SvgRasterizer.MaxSide || height is <= 0 or > SvgRasterizer.MaxSide)
        {
            return null;
        }
        var size = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(header[52..]), BinaryPrimitives.ReadSingleLittleEndian(header[56..]));
        var pivot = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(header[60..]), BinaryPrimitives.ReadSingleLittleEndian(header[64..]));
        var pixels = new byte[width * height * 4];
        try
        {
            using var packed = new BrotliStream(stream, CompressionMode.Decompress, leaveOpen: true);
            if (packed.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) != pixels.Length || packed.ReadByte() != -1)
            {
                return null;
            }
        }
        catch (InvalidDataException)
        {
            return null; // damaged compressed data
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(pixels, hash);
        if (!hash.SequenceEqual(header[68..100]) || !float.IsFinite(size.X + size.Y + pivot.X + pivot.Y))
        {
            return null;
        }
        return new ArtSprite(new RgbaImage(width, height, pixels), key.PixelsPerUnit, size, pivot);
    }
}
