namespace BusyFingers.Platform.Painting;

/// <summary>
/// One open stroke on a layer. Stamps go into a stroke buffer of their own, blended "over" at full strength, and the
/// buffer is laid onto what the layer held before the stroke at the stroke's opacity, tile by tile as stamps arrive.
/// So overlapping stamps never add up to dark seams however see-through the pen, and only the tiles a frame's stamps
/// touched are blended again. A tile's "before" pixels are copied the first time the stroke reaches it.
/// </summary>
internal sealed class StrokeSession
{
    private uint[] before = [];
    private uint[] buffer = [];
    private uint[] row = [];
    private TileSet pending = new(1, 1);
    private TileSet touched = new(1, 1);

    public PixelLayer? Target { get; private set; }

    /// <summary>How the stroke is laid; the canvas updates it before each flush.</summary>
    public StrokeLook Look { get; set; }

    public void Begin(PixelLayer target, StrokeLook look)
    {
        End();
        if (before.Length != target.Data.Length || pending.Width != target.Width || pending.Height != target.Height)
        {
            before = GC.AllocateArray<uint>(target.Data.Length, pinned: true);
            buffer = GC.AllocateArray<uint>(target.Data.Length, pinned: true);
            row = new uint[target.Width];
            pending = new TileSet(target.Width, target.Height);
            touched = new TileSet(target.Width, target.Height);
        }
        Target = target;
        Look = look;
        target.OpenStroke = this;
    }

    /// <summary>Blends one ready stamp into the stroke buffer with its top-left corner at (left, top).</summary>
    public void Stamp(in PenImage pen, int left, int top, uint tint)
    {
        var target = Target ?? throw new InvalidOperationException("no stroke is open");
        var r = new PixelRect(left, top, left + pen.Width, top + pen.Height).Intersect(target.Bounds);
        if (r.IsEmpty)
        {
            return;
        }
        Touch(target, r);
        var op = new QuadOps.Over(Lanes.Tint(tint));
        var width = target.Width;
        for (var y = r.Y0; y < r.Y1; y++)
        {
            var src = pen.Data.AsSpan(((y - top) * pen.Stride) + (r.X0 - left), r.Width);
            var dst = buffer.AsSpan((y * width) + r.X0, r.Width);
            PixelOps.Run(src, dst, dst, op);
        }
        pending.Mark(r);
    }

    /// <summary>Lays the tiles stamped since the last flush onto the layer.</summary>
    public void Flush()
    {
        var target = Target;
        if (target == null || !pending.Any)
        {
            return;
        }
        var look = Look;
        var cursor = 0;
        while (pending.NextRun(ref cursor, out var run))
        {
            for (var y = run.Y0; y < run.Y1; y++)
            {
                LayRow(target, look, y, run.X0, run.X1);
            }
            target.MarkChanged(run);
        }
        pending.Clear();
    }

    private void LayRow(PixelLayer target, in StrokeLook look, int y, int x0, int x1)
    {
        var offset = (y * target.Width) + x0;
        var n = x1 - x0;
        var stroke = buffer.AsSpan(offset, n);
        var under = before.AsSpan(offset, n);
        var dst = target.Data.AsSpan(offset, n);
        var strength = Lanes.Tint(PixelOps.Premultiply(1f, 1f, 1f, look.Alpha));
        if (look.Erase)
        {
            PixelOps.Run(stroke, under, dst, new QuadOps.Erase(strength));
            return;
        }
        ReadOnlySpan<uint> incoming = stroke;
        if (look.Reveal is { } picture)
        {
            var scratch = row.AsSpan(0, n);
            PixelOps.Run(picture.Data.AsSpan(offset, n), stroke, scratch, new QuadOps.Masked(strength));
            incoming = scratch;
            strength = Lanes.Full;
        }
        switch (look.Blend)
        {
            case BlendKind.Over:
                PixelOps.Run(incoming, under, dst, new QuadOps.Over(strength));
                break;
            case BlendKind.Replace:
                PixelOps.Run(incoming, under, dst, new QuadOps.Replace(strength));
                break;
            case BlendKind.Erase:
                PixelOps.Run(incoming, under, dst, new QuadOps.Erase(strength));
                break;
            case BlendKind.Multiply:
                PixelOps.Run(incoming, under, dst, new QuadOps.Multiply(strength));
                break;
            case BlendKind.Add:
                PixelOps.Run(incoming, under, dst, new QuadOps.Add(strength));
                break;
        }
    }

    /// <summary>
    /// Someone else is about to write the layer: what the stroke laid so far stays, and its further stamps are laid
    /// over the layer as it will then be.
    /// </summary>
    public void Rebase()
    {
        Flush();
        touched.Clear();
    }

    public void End()
    {
        Flush();
        touched.Clear();
        if (Target != null)
        {
            Target.OpenStroke = null;
            Target = null;
        }
    }

    private void Touch(PixelLayer target, in PixelRect r)
    {
        var c1 = (r.X1 - 1) / TileSet.TileSize;
        var r1 = (r.Y1 - 1) / TileSet.TileSize;
        for (var ty = r.Y0 / TileSet.TileSize; ty <= r1; ty++)
        {
            for (var tx = r.X0 / TileSet.TileSize; tx <= c1; tx++)
            {
                if (touched.IsMarked(tx, ty))
                {
                    continue;
                }
                var tile = touched.TileRect(tx, ty);
                for (var y = tile.Y0; y < tile.Y1; y++)
                {
                    var offset = (y * target.Width) + tile.X0;
                    target.Data.AsSpan(offset, tile.Width).CopyTo(before.AsSpan(offset, tile.Width));
                    buffer.AsSpan(offset, tile.Width).Clear();
                }
                touched.Mark(tile);
            }
        }
    }
}
