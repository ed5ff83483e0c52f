namespace BusyFingers.Platform.Painting;

/// <summary>
/// Lays one layer onto another through a material: the incoming pixels times its colour and "_Alpha", kept only
/// where its "_MaskTex" is opaque, blended by its factor pair. When clear pixels change nothing, only the tiles of
/// the source that may hold paint are visited, so laying a stroke layer onto a picture every frame stays cheap.
/// Layers, masks and sources of other sizes are stretched to the destination first.
/// </summary>
internal sealed class LayOp
{
    private uint[] row = [];
    private PixelLayer? stretchedSource;
    private PixelLayer? stretchedMask;
    private PixelLayer? maskFrom;
    private long maskVersion = -1;

    public void Lay(PixelLayer source, PixelLayer destination, PaintMaterial material)
    {
        var kind = material.Blend;
        source.OpenStroke?.Flush();
        destination.BeforeWrite();
        var src = AtSize(source, destination, ref stretchedSource);
        var mask = material.Mask is { } m ? MaskAtSize(m, destination) : null;
        if (row.Length < destination.Width)
        {
            row = new uint[destination.Width];
        }
        var tint = Lanes.Tint(material.Tint());
        if (BlendKinds.ClearIsNoChange(kind) && ReferenceEquals(src, source))
        {
            var cursor = 0;
            while (source.Inked.NextRun(ref cursor, out var run))
            {
                LayRect(src, destination, mask, kind, tint, material.Colours, run);
            }
        }
        else
        {
            LayRect(src, destination, mask, kind, tint, material.Colours, destination.Bounds);
        }
    }

    private void LayRect(PixelLayer src, PixelLayer dst, PixelLayer? mask, BlendKind kind, System.Runtime.Intrinsics.Vector128<ushort> tint, bool colours, PixelRect r)
    {
        var n = r.Width;
        for (var y = r.Y0; y < r.Y1; y++)
        {
            ReadOnlySpan<uint> incoming = src.Span(y, r.X0, r.X1);
            var t = tint;
            var scratch = row.AsSpan(0, n);
            if (colours)
            {
                // The material's colour in the shape of what comes in, through the mask when there is one.
                if (mask != null)
                {
                    PixelOps.Run(incoming, mask.Span(y, r.X0, r.X1), scratch, new QuadOps.Shape(tint));
                }
                else
                {
                    PixelOps.Run(incoming, incoming, scratch, new QuadOps.Coverage(tint));
                }
                incoming = scratch;
                t = Lanes.Full;
            }
            else if (mask != null)
            {
                PixelOps.Run(incoming, mask.Span(y, r.X0, r.X1), scratch, new QuadOps.Masked(tint));
                incoming = scratch;
                t = Lanes.Full;
            }
            var d = dst.Span(y, r.X0, r.X1);
            switch (kind)
            {
                case BlendKind.Over:
                    PixelOps.Run(incoming, d, d, new QuadOps.Over(t));
                    break;
                case BlendKind.Replace:
                    PixelOps.Run(incoming, d, d, new QuadOps.Replace(t));
                    break;
                case BlendKind.Erase:
                    PixelOps.Run(incoming, d, d, new QuadOps.Erase(t));
                    break;
                case BlendKind.Multiply:
                    PixelOps.Run(incoming, d, d, new QuadOps.Multiply(t));
                    break;
                case BlendKind.Add:
                    PixelOps.Run(incoming, d, d, new QuadOps.Add(t));
                    break;
            }
        }
        dst.MarkChanged(r);
    }

    private static PixelLayer AtSize(PixelLayer layer, PixelLayer like, ref PixelLayer? scratch)
    {
        if (layer.Width == like.Width && layer.Height == like.Height)
        {
            return layer;
        }
        if (scratch == null || scratch.Width != like.Width || scratch.Height != like.Height)
        {
            scratch = new PixelLayer("stretched", like.Width, like.Height);
        }
        Resample.Stretch(layer, scratch);
        return scratch;
    }

    private PixelLayer MaskAtSize(PixelLayer mask, PixelLayer like)
    {
        if (mask.Width == like.Width && mask.Height == like.Height)
        {
            return mask;
        }
        if (!ReferenceEquals(maskFrom, mask) || maskVersion != mask.Version || stretchedMask == null
            || stretchedMask.Width != like.Width || stretchedMask.Height != like.Height)
        {
            stretchedMask = AtSize(mask, like, ref stretchedMask);
            maskFrom = mask;
            maskVersion = mask.Version;
        }
        return stretchedMask;
    }
}
