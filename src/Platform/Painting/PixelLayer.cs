using System.Runtime.InteropServices;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// The kit's raster: packed premultiplied RGBA (R in the low byte, so the bytes are R, G, B, A as a texture upload
/// takes them), rows from the top, in memory that never moves so Skia can draw into it. Every change marks the
/// tiles it touched and bumps <see cref="Version"/>, which is how the window knows what to upload.
/// </summary>
public sealed class PixelLayer : IPaintTexture
{
    public PixelLayer(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if ((long)width * height > PaintLimits.MaxPixels)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is larger than a painting layer may be");
        }
        Name = name;
        Width = width;
        Height = height;
        Data = GC.AllocateArray<uint>(width * height, pinned: true);
        Changed = new TileSet(width, height);
        Changed.MarkAll();
        Inked = new TileSet(width, height);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public uint[] Data { get; }

    /// <summary>Tiles changed since the window last uploaded this layer.</summary>
    public TileSet Changed { get; }

    /// <summary>Tiles that may hold paint: marked by every change, emptied by <see cref="Clear"/>.</summary>
    public TileSet Inked { get; }

    /// <summary>Grows with every change.</summary>
    public long Version { get; private set; }

    /// <summary>The stroke open on this layer, told before anyone else writes here so it can take the new pixels in.</summary>
    internal StrokeSession? OpenStroke { get; set; }

    public ReadOnlySpan<byte> Pixels => MemoryMarshal.AsBytes(Data.AsSpan());

    public PixelRect Bounds => PixelRect.Of(Width, Height);

    public Span<uint> Row(int y) => Data.AsSpan(y * Width, Width);

    public Span<uint> Span(int y, int x0, int x1) => Data.AsSpan((y * Width) + x0, x1 - x0);

    public nint Address => Marshal.UnsafeAddrOfPinnedArrayElement(Data, 0);

    public uint this[int x, int y]
    {
        get => Data[(y * Width) + x];
        set => Data[(y * Width) + x] = value;
    }

    public Rgba PixelAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? Rgba.Clear : PixelOps.Straight(Data[(y * Width) + x]);

    public void MarkChanged(in PixelRect rect)
    {
        Changed.Mark(rect);
        Inked.Mark(rect);
        Version++;
    }

    /// <summary>Call before writing pixels from outside a stroke.</summary>
    public void BeforeWrite() => OpenStroke?.Rebase();

    public void Clear()
    {
        BeforeWrite();
        Array.Clear(Data);
        MarkChanged(Bounds);
        Inked.Clear();
    }

    public void Fill(uint premultiplied)
    {
        BeforeWrite();
        Data.AsSpan().Fill(premultiplied);
        MarkChanged(Bounds);
    }

    public void CopyFrom(IPaintTexture source)
    {
        var from = PaintTextures.Layer(source);
        if (ReferenceEquals(from, this))
        {
            return;
        }
        BeforeWrite();
        if (from.Width == Width && from.Height == Height)
        {
            from.Data.AsSpan().CopyTo(Data);
        }
        else
        {
            Resample.Stretch(from, this);
        }
        MarkChanged(Bounds);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
