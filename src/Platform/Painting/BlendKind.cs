using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>The blends a material's factor pair may ask for.</summary>
internal enum BlendKind
{
    Over,
    Replace,
    Erase,
    Multiply,
    Add,
}

internal static class BlendKinds
{
    /// <summary>The blend of a factor pair; pairs the kit does not know are refused.</summary>
    public static BlendKind Of(BlendFactor src, BlendFactor dst) => (src, dst) switch
    {
        (BlendFactor.One or BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha) => BlendKind.Over,
        (BlendFactor.One, BlendFactor.Zero) => BlendKind.Replace,
        (BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha) => BlendKind.Erase,
        (BlendFactor.DstColor, BlendFactor.Zero) or (BlendFactor.Zero, BlendFactor.SrcColor) => BlendKind.Multiply,
        (BlendFactor.One, BlendFactor.One) => BlendKind.Add,
        _ => throw new ArgumentException($"the painting kit cannot blend with the factors ({src}, {dst})"),
    };

    /// <summary>Whether transparent incoming pixels leave the pixels below as they were.</summary>
    public static bool ClearIsNoChange(BlendKind kind) => kind is BlendKind.Over or BlendKind.Erase or BlendKind.Add;
}
