using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// Arithmetic on premultiplied channels widened to 16 bits, two pixels (eight channels) a vector. Products are
/// divided by 255 with exact rounding, so blending is the same on every machine.
/// </summary>
internal static class Lanes
{
    private static readonly Vector128<ushort> AlphaIndex = Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7);
    public static readonly Vector128<ushort> Full = Vector128.Create((ushort)255);
    private static readonly Vector128<ushort> Half = Vector128.Create((ushort)128);

    /// <summary>a × b / 255, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Mul(Vector128<ushort> a, Vector128<ushort> b)
    {
        var t = (a * b) + Half;
        return (t + (t >> 8)) >> 8;
    }

    /// <summary>Each pixel's alpha in all four of its channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Alpha(Vector128<ushort> v) => Vector128.Shuffle(v, AlphaIndex);

    /// <summary>src + dst × (1 − src alpha): "over" in premultiplied alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Over(Vector128<ushort> src, Vector128<ushort> dst) => src + Mul(dst, Full - Alpha(src));

    /// <summary>A straight colour as premultiplied channels for two pixels.</summary>
    public static Vector128<ushort> Tint(uint premultipliedRgba)
    {
        var r = (ushort)(premultipliedRgba & 0xFF);
        var g = (ushort)((premultipliedRgba >> 8) & 0xFF);
        var b = (ushort)((premultipliedRgba >> 16) & 0xFF);
        var a = (ushort)(premultipliedRgba >> 24);
        return Vector128.Create(r, g, b, a, r, g, b, a);
    }
}
