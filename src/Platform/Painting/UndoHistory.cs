using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// Whole copies of a texture in a ring, newest last. The copies are made once and reused, so saving before each
/// stroke allocates nothing after the ring has filled.
/// </summary>
public sealed class UndoHistory : IUndoHistory
{
    private readonly PixelLayer layer;
    private readonly uint[]?[] ring;
    private int newest = -1;

    public UndoHistory(IPaintTexture texture, int depth)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        layer = PaintTextures.Layer(texture);
        ring = new uint[]?[depth];
    }

    public int Count { get; private set; }

    public void Save()
    {
        layer.OpenStroke?.Flush();
        newest = (newest + 1) % ring.Length;
        var slot = ring[newest] ??= new uint[layer.Data.Length];
        layer.Data.AsSpan().CopyTo(slot);
        Count = Math.Min(Count + 1, ring.Length);
    }

    public bool Undo()
    {
        if (Count == 0)
        {
            return false;
        }
        layer.BeforeWrite();
        ring[newest]!.AsSpan().CopyTo(layer.Data);
        layer.MarkChanged(layer.Bounds);
        newest = (newest - 1 + ring.Length) % ring.Length;
        Count--;
        return true;
    }

    public void Forget()
    {
        Count = 0;
        newest = -1;
    }
}
