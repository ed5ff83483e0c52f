namespace BusyFingers.Engine;

/// <summary>
/// Blend factors a material may name under "_BlendSrc" and "_BlendDst", by their usual numbers. The kit blends in
/// premultiplied alpha and knows the pairs <see cref="IPaintMaterial"/> lists; any other pair is refused.
/// </summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DstColor = 2,
    SrcColor = 3,
    OneMinusDstColor = 4,
    SrcAlpha = 5,
    OneMinusSrcColor = 6,
    DstAlpha = 7,
    OneMinusDstAlpha = 8,
    SrcAlphaSaturate = 9,
    OneMinusSrcAlpha = 10,
}
