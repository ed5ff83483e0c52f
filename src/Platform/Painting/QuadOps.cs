using System.Runtime.Intrinsics;

namespace BusyFingers.Platform.Painting;

/// <summary>The blends of the kit. "Tint" multiplies the incoming pixels (a premultiplied colour, alpha included).</summary>
internal static class QuadOps
{
    private static (Vector128<ushort> Lo, Vector128<ushort> Hi) Wide(Vector128<byte> v) => Vector128.Widen(v);

    /// <summary>a × tint over b.</summary>
    public readonly struct Over(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            return Vector128.Narrow(Lanes.Over(Lanes.Mul(alo, tint), blo), Lanes.Over(Lanes.Mul(ahi, tint), bhi));
        }
    }

    /// <summary>a over b, untinted.</summary>
    public readonly struct PlainOver : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            return Vector128.Narrow(Lanes.Over(alo, blo), Lanes.Over(ahi, bhi));
        }
    }

    /// <summary>b with the alpha of a × tint taken out of it.</summary>
    public readonly struct Erase(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            var klo = Lanes.Alpha(Lanes.Mul(alo, tint));
            var khi = Lanes.Alpha(Lanes.Mul(ahi, tint));
            return Vector128.Narrow(Lanes.Mul(blo, Lanes.Full - klo), Lanes.Mul(bhi, Lanes.Full - khi));
        }
    }

    /// <summary>a × tint, kept only as far as b is opaque (a picture through a mask or a stroke's coverage).</summary>
    public readonly struct Masked(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            return Vector128.Narrow(Lanes.Mul(Lanes.Mul(alo, tint), Lanes.Alpha(blo)), Lanes.Mul(Lanes.Mul(ahi, tint), Lanes.Alpha(bhi)));
        }
    }

    /// <summary>The tint in the shape of a (its alpha), kept only as far as b is opaque: pass a again as b for no mask.</summary>
    public readonly struct Shape(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            return Vector128.Narrow(Lanes.Mul(Lanes.Mul(tint, Lanes.Alpha(alo)), Lanes.Alpha(blo)), Lanes.Mul(Lanes.Mul(tint, Lanes.Alpha(ahi)), Lanes.Alpha(bhi)));
        }
    }

    /// <summary>The tint in the shape of a (its alpha).</summary>
    public readonly struct Coverage(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            return Vector128.Narrow(Lanes.Mul(tint, Lanes.Alpha(alo)), Lanes.Mul(tint, Lanes.Alpha(ahi)));
        }
    }

    /// <summary>a × tint in place of b.</summary>
    public readonly struct Replace(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            return Vector128.Narrow(Lanes.Mul(alo, tint), Lanes.Mul(ahi, tint));
        }
    }

    /// <summary>a × tint × b, channel by channel.</summary>
    public readonly struct Multiply(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            return Vector128.Narrow(Lanes.Mul(Lanes.Mul(alo, tint), blo), Lanes.Mul(Lanes.Mul(ahi, tint), bhi));
        }
    }

    /// <summary>a × tint + b, held at full.</summary>
    public readonly struct Add(Vector128<ushort> tint) : IQuadOp
    {
        public Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b)
        {
            var (alo, ahi) = Wide(a);
            var (blo, bhi) = Wide(b);
            return Vector128.Narrow(Vector128.Min(Lanes.Mul(alo, tint) + blo, Lanes.Full), Vector128.Min(Lanes.Mul(ahi, tint) + bhi, Lanes.Full));
        }
    }
}
