using System.Runtime.Intrinsics;

namespace BusyFingers.Platform.Painting;

/// <summary>One blend of premultiplied RGBA pixels, four at a time: <paramref name="a"/> comes in, <paramref name="b"/> is there.</summary>
internal interface IQuadOp
{
    Vector128<byte> Apply(Vector128<byte> a, Vector128<byte> b);
}
