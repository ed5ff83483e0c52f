/*
 * Splits a line drawing into numbered areas once and then colours single areas on request. The
 * constructor has Label number the areas, derives from the numbers which are outside, their bounds
 * and their sizes, and builds the inside and paper layers. Fill looks up the area under a point,
 * marks its pixels and the nearby walls in a mask, then blends the colour into the target through
 * that mask. The labels are not read again from the lines layer, so later changes to it do not
 * move the areas. Fill reuses one mask buffer, so calls on the same page must not overlap.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// A line drawing read as areas: pixels at least half covered by a line are walls; the rest fall into areas joined
/// side to side (labelled once, when the drawing is loaded), and areas that touch the picture's edge are outside.
/// A fill colours one area and reaches two pixels under its walls, so no pale seam shows between the fill and the
/// soft edge of the line drawn over it.
/// </summary>
public sealed class LineArtPage : ILineArt
{
    /// <summary>
    /// Negative, so it cannot clash with an area number; those start at 0 and index outside and
    /// bounds directly.
    /// </summary>
    private const int Wall = -1;
    private const int WallAlpha = 128;
    private const int Reach = 2;

    private readonly int[] labels;
    private readonly bool[] outside;
    private readonly PixelRect[] bounds;
    /// <summary>
    /// Grows to the largest fill so far and is kept, so it may be longer than a fill needs and
    /// holds old marks until cleared.
    /// </summary>
    private byte[] fillMask = [];

    public LineArtPage(PixelLayer lines)
    {
        LinesLayer = lines;
        var w = lines.Width;
        var h = lines.Height;
        labels = new int[w * h];
        var areas = Label(lines, labels);
        outside = new bool[areas];
        bounds = new PixelRect[areas];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var l = labels[(y * w) + x];
                if (l == Wall)
                {
                    continue;
                }
                // One pixel on the edge makes its whole area outside. Walls were skipped above, so
                // an area closed off by a line along the edge still counts as inside.
                if (x == 0 || y == 0 || x == w - 1 || y == h - 1)
                {
                    outside[l] = true;
                }
                bounds[l] = bounds[l].Union(new PixelRect(x, y, x + 1, y + 1));
            }
        }
        var sizes = new int[areas];
        var first = new int[areas];
        // Index 0 is a real pixel, so -1 has to mean that none was found yet.
        Array.Fill(first, -1);
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] >= 0)
            {
                sizes[labels[i]]++;
                if (first[labels[i]] < 0)
                {
                    first[labels[i]] = i;
                }
            }
        }
        // The first pixel in row order stands for the area: with a width of 10, index 37 is x 7, y
        // 3. Largest areas come first, and ties go by row and column so the order is the same on
        // each load.
        InsideAreas = [.. Enumerable.Range(0, areas).Where(a => !outside[a])
            .Select(a => new LineArea(first[a] % w, first[a] / w, sizes[a]))
            .OrderByDescending(a => a.Pixels).ThenBy(a => a.Y).ThenBy(a => a.X)];
        InsideLayer = new PixelLayer($"{lines.Name} inside", w, h);
        PaperLayer = new PixelLayer($"{lines.Name} paper", w, h);
        for (var i = 0; i < labels.Length; i++)
        {
            var l = labels[i];
            // The wall test must come first, as -1 is no index into outside. Walls count as inside
            // here, so the white runs on beneath the lines.
            if (l == Wall || !outside[l])
            {
                InsideLayer.Data[i] = uint.MaxValue;
                PaperLayer.Data[i] = uint.MaxValue;
            }
        }
        PixelOps.Run(lines.Data, PaperLayer.Data, PaperLayer.Data, default(QuadOps.PlainOver));
        AreaCount = areas;
    }

    public PixelLayer LinesLayer { get; }
    public PixelLayer InsideLayer { get; }
    public PixelLayer PaperLayer { get; }
    public IPaintTexture Lines => LinesLayer;
    public IPaintTexture Paper => PaperLayer;
    public IPaintTexture Inside => InsideLayer;

    public IReadOnlyList<LineArea> InsideAreas { get; }

    /// <summary>Areas found, outside ones included.</summary>
    public int AreaCount { get; }

    /// <summary>The area of a pixel, or -1 on a wall.</summary>
    public int AreaAt(int x, int y) => labels[(y * LinesLayer.Width) + x];

    /// <summary>
    /// Takes an area number; the -1 that AreaAt gives for a wall would be out of range.
    /// </summary>
    public bool IsOutside(int area) => outside[area];

    /// <summary>
    /// The same conditions under which Fill paints, with the range tests first so that the label
    /// lookup stays inside the array.
    /// </summary>
    public bool CanFill(int x, int y) =>
        x >= 0 && y >= 0 && x < LinesLayer.Width && y < LinesLayer.Height && labels[(y * LinesLayer.Width) + x] is var a && a != Wall && !outside[a];

    /// <summary>
    /// Returns false and leaves the target alone for a point off the picture, on a wall or in an
    /// outside area. A target of another size throws, whatever the point.
    /// </summary>
    public bool Fill(IPaintTexture target, int x, int y, Rgba colour)
    {
        var layer = PaintTextures.Layer(target);
        var w = LinesLayer.Width;
        var h = LinesLayer.Height;
        if (layer.Width != w || layer.Height != h)
        {
            throw new ArgumentException($"{layer} is not the size of the drawing {LinesLayer}", nameof(target));
        }
        if (x < 0 || y < 0 || x >= w || y >= h)
        {
            return false;
        }
        var area = labels[(y * w) + x];
        if (area == Wall || outside[area])
        {
            return false;
        }
        var r = bounds[area];
        // Bounds of 10 to 20 grow to 8 to 22; a left side of 1 would become -1 and is cut back to
        // 0.
        var grown = new PixelRect(r.X0 - Reach, r.Y0 - Reach, r.X1 + Reach, r.Y1 + Reach).Intersect(layer.Bounds);
        var mw = grown.Width;
        if (fillMask.Length < mw * grown.Height)
        {
            fillMask = new byte[mw * grown.Height];
        }
        var mask = fillMask.AsSpan(0, mw * grown.Height);
        mask.Clear();
        for (var py = r.Y0; py < r.Y1; py++)
        {
            for (var px = r.X0; px < r.X1; px++)
            {
                // Bounding rectangles of different areas can overlap, as when one area surrounds
                // another, so each pixel's label is checked.
                if (labels[(py * w) + px] != area)
                {
                    continue;
                }
                // The area itself, and the walls within reach of it.
                for (var dy = -Reach; dy <= Reach; dy++)
                {
                    var qy = py + dy;
                    if (qy < grown.Y0 || qy >= grown.Y1)
                    {
                        continue;
                    }
                    for (var dx = -Reach; dx <= Reach; dx++)
                    {
                        var qx = px + dx;
                        // A neighbour in another area is left out even when the line between is
                        // one pixel thick, so the colour stops at the wall's far side.
                        if (qx >= grown.X0 && qx < grown.X1 && (dx == 0 && dy == 0 || labels[(qy * w) + qx] == Wall))
                        {
                            mask[((qy - grown.Y0) * mw) + (qx - grown.X0)] = 1;
                        }
                    }
                }
            }
        }
        layer.BeforeWrite();
        var paint = PixelOps.Premultiply(colour);
        // Many area pixels mark the same wall pixel. Painting from the mask afterwards blends each
        // pixel just once, so a translucent colour does not build up within a fill.
        for (var py = grown.Y0; py < grown.Y1; py++)
        {
            for (var px = grown.X0; px < grown.X1; px++)
            {
                if (mask[((py - grown.Y0) * mw) + (px - grown.X0)] != 0)
                {
                    ref var dst = ref layer.Data[(py * w) + px];
                    dst = PixelOps.Over(paint, dst);
                }
            }
        }
        layer.MarkChanged(grown);
        return true;
    }

    /// <summary>Labels the areas between walls with a scanline flood; returns how many.</summary>
    private static int Label(PixelLayer lines, int[] labels)
    {
        var w = lines.Width;
        var h = lines.Height;
        // Differs from both Wall and the area numbers, so one comparison tells whether a pixel is
        // still free.
        const int unlabelled = int.MinValue;
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = (lines.Data[i] >> 24) >= WallAlpha ? Wall : unlabelled;
        }
        var stack = new Stack<(int X, int Y)>();
        var next = 0;
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] != unlabelled)
            {
                continue;
            }
            // A pixel still free here was not reached by any earlier flood, so it begins a new
            // area. Numbers therefore follow the row order of each area's first pixel.
            var area = next++;
            stack.Push((i % w, i / w));
            while (stack.Count > 0)
            {
                var (sx, sy) = stack.Pop();
                // A pixel can be pushed several times before a run covers it; the later copies are
                // dropped here.
                if (labels[(sy * w) + sx] != unlabelled)
                {
                    continue;
                }
                var x0 = sx;
                while (x0 > 0 && labels[(sy * w) + x0 - 1] == unlabelled)
                {
                    x0--;
                }
                var x1 = sx;
                while (x1 < w - 1 && labels[(sy * w) + x1 + 1] == unlabelled)
                {
                    x1++;
                }
                for (var x = x0; x <= x1; x++)
                {
                    labels[(sy * w) + x] = area;
                    // Only the pixels straight above and below are pushed, so areas that meet just
                    // at a corner stay apart. The explicit stack keeps a large area from using up
                    // the call stack.
                    if (sy > 0 && labels[((sy - 1) * w) + x] == unlabelled)
                    {
                        stack.Push((x, sy - 1));
                    }
                    if (sy < h - 1 && labels[((sy + 1) * w) + x] == unlabelled)
                    {
                        stack.Push((x, sy + 1));
                    }
                }
            }
        }
        return next;
    }
}
