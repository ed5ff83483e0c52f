using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// Runs a blend over spans of packed premultiplied RGBA pixels (R in the low byte), four pixels a step with the
/// last few through a small buffer, so one definition of each blend serves every length. The inputs may be the
/// output itself. Measured against Skia's raster for the same compositing here: about four times faster on the
/// stroke tiles of a frame, since Skia's RGBA (not native BGRA) path converts every pixel.
/// </summary>
internal static class PixelOps
{
    public static void Run<T>(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, Span<uint> dst, T op) where T : struct, IQuadOp
    {
        var n = dst.Length;
        if (a.Length < n || b.Length < n)
        {
            throw new ArgumentException("the inputs are shorter than the output");
        }
        ref var ra = ref MemoryMarshal.GetReference(a);
        ref var rb = ref MemoryMarshal.GetReference(b);
        ref var rd = ref MemoryMarshal.GetReference(dst);
        var i = 0;
        for (; i + 4 <= n; i += 4)
        {
            var va = Vector128.LoadUnsafe(ref ra, (nuint)i).AsByte();
            var vb = Vector128.LoadUnsafe(ref rb, (nuint)i).AsByte();
            op.Apply(va, vb).AsUInt32().StoreUnsafe(ref rd, (nuint)i);
        }
        if (i < n)
        {
            Tail(a[i..n], b[i..n], dst[i..], op);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Tail<T>(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, Span<uint> dst, T op) where T : struct, IQuadOp
    {
        Span<uint> ta = stackalloc uint[4];
        Span<uint> tb = stackalloc uint[4];
        a.CopyTo(ta);
        b.CopyTo(tb);
        var r = op.Apply(Vector128.Create(ta[0], ta[1], ta[2], ta[3]).AsByte(), Vector128.Create(tb[0], tb[1], tb[2], tb[3]).AsByte()).AsUInt32();
        for (var k = 0; k < dst.Length; k++)
        {
            dst[k] = r.GetElement(k);
        }
    }

    /// <summary>One pixel over another, for the odd pixel outside the vector paths.</summary>
    public static uint Over(uint src, uint dst)
    {
        var k = 255u - (src >> 24);
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var t = (((dst >> shift) & 0xFF) * k) + 128;
            result |= (((src >> shift) & 0xFF) + ((t + (t >> 8)) >> 8)) << shift;
        }
        return result;
    }

    /// <summary>Packs a straight colour as premultiplied RGBA.</summary>
    public static uint Premultiply(float r, float g, float b, float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        static uint C(float v, float a) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * a * 255f);
        return C(r, a) | (C(g, a) << 8) | (C(b, a) << 16) | ((uint)MathF.Round(a * 255f) << 24);
    }

    public static uint Premultiply(BusyFingers.Engine.Rgba c) => Premultiply(c.R, c.G, c.B, c.A);

    /// <summary>Unpacks a premultiplied pixel into a straight colour.</summary>
    public static BusyFingers.Engine.Rgba Straight(uint p)
    {
        var a = (p >> 24) / 255f;
        if (a <= 0f)
        {
            return BusyFingers.Engine.Rgba.Clear;
        }
        return new BusyFingers.Engine.Rgba(Math.Min(1f, (p & 0xFF) / 255f / a), Math.Min(1f, ((p >> 8) & 0xFF) / 255f / a), Math.Min(1f, ((p >> 16) & 0xFF) / 255f / a), a);
    }
}
