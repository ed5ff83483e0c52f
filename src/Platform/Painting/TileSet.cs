namespace BusyFingers.Platform.Painting;

/// <summary>
/// Which 32-pixel tiles of a raster are marked (changed since the window's last upload, touched by a stroke).
/// Marked tiles are read back as runs along each tile row, so a diagonal stroke sends a few small rectangles and not
/// its whole bounding box. Nothing is allocated after construction.
/// </summary>
public sealed class TileSet
{
    public const int TileSize = 32;

    private readonly bool[] marked;
    private int count;

    public TileSet(int width, int height)
    {
        Width = width;
        Height = height;
        Columns = (width + TileSize - 1) / TileSize;
        Rows = (height + TileSize - 1) / TileSize;
        marked = new bool[Columns * Rows];
    }

    public int Width { get; }
    public int Height { get; }
    public int Columns { get; }
    public int Rows { get; }
    public bool Any => count > 0;
    public int MarkedCount => count;

    /// <summary>The smallest rectangle around every marked tile.</summary>
    public PixelRect Bounds { get; private set; } = PixelRect.Empty;

    public void Mark(in PixelRect rect)
    {
        var r = rect.Intersect(PixelRect.Of(Width, Height));
        if (r.IsEmpty)
        {
            return;
        }
        var c1 = (r.X1 - 1) / TileSize;
        var r1 = (r.Y1 - 1) / TileSize;
        for (var row = r.Y0 / TileSize; row <= r1; row++)
        {
            for (var col = r.X0 / TileSize; col <= c1; col++)
            {
                ref var m = ref marked[(row * Columns) + col];
                if (!m)
                {
                    m = true;
                    count++;
                }
            }
        }
        Bounds = Bounds.Union(TileRect(r.X0 / TileSize, r.Y0 / TileSize).Union(TileRect(c1, r1)));
    }

    public void MarkAll() => Mark(PixelRect.Of(Width, Height));

    public bool IsMarked(int column, int row) => marked[(row * Columns) + column];

    public void Clear()
    {
        if (count > 0)
        {
            Array.Clear(marked);
            count = 0;
        }
        Bounds = PixelRect.Empty;
    }

    /// <summary>The pixels of one tile, cut at the raster's edge.</summary>
    public PixelRect TileRect(int column, int row) =>
        new(column * TileSize, row * TileSize, Math.Min(Width, (column + 1) * TileSize), Math.Min(Height, (row + 1) * TileSize));

    /// <summary>
    /// The next run of marked tiles along a row, starting the search at <paramref name="cursor"/> (0 at first);
    /// false when there are no more.
    /// </summary>
    public bool NextRun(ref int cursor, out PixelRect run)
    {
        var total = Columns * Rows;
        while (cursor < total && !marked[cursor])
        {
            cursor++;
        }
        if (cursor >= total)
        {
            run = PixelRect.Empty;
            return false;
        }
        var row = cursor / Columns;
        var first = cursor % Columns;
        var last = first;
        while (last + 1 < Columns && marked[(row * Columns) + last + 1])
        {
            last++;
        }
        cursor = (row * Columns) + last + 1;
        run = TileRect(first, row).Union(TileRect(last, row));
        return true;
    }
}
