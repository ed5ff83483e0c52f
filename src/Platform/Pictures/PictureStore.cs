using System.Globalization;
using System.Numerics;

namespace BusyFingers.Platform.Pictures;

/// <summary>
/// Pictures downloaded while the game runs, kept in memory for the run (nothing is written to disk), each served as a
/// sprite under a name of its own ("picture/1"). Only PNG and JPEG pictures of sane size are taken. Pictures are
/// shown at 100 pixels per unit, their pivot at the lower left corner.
/// </summary>
public sealed class PictureStore
{
    public const string Prefix = "picture/";
    public const int MaxPictures = 64;

    private readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>A name for the picture, or null when the bytes are not a picture we take (or the store is full).</summary>
    public string? Add(ReadOnlySpan<byte> data)
    {
        if (!PictureHeader.TryRead(data, out var width, out var height))
        {
            return null;
        }
        lock (gate)
        {
            if (pictures.Count >= MaxPictures)
            {
                return null;
            }
            var name = Prefix + (pictures.Count + 1).ToString(CultureInfo.InvariantCulture);
            pictures[name] = new Picture(data.ToArray(), width, height);
            return name;
        }
    }

    /// <summary>A stored picture; thread-safe, for the window's workers that decode it.</summary>
    public bool TryGet(string name, out Picture picture)
    {
        lock (gate)
        {
            return pictures.TryGetValue(name, out picture);
        }
    }

    public bool Has(string name) => TryGet(name, out _);

    /// <summary>Pictures held for the run.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return pictures.Count;
            }
        }
    }

    /// <summary>The picture's size in world units (100 pixels a unit), or null.</summary>
    public Vector2? SizeOf(string name) => TryGet(name, out var p) ? new Vector2(p.Width / 100f, p.Height / 100f) : null;

    public readonly record struct Picture(byte[] Bytes, int Width, int Height);
}
