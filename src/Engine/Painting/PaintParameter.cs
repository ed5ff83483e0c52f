namespace BusyFingers.Engine;

/// <summary>The parameter names a painting material knows.</summary>
public static class PaintParameter
{
    /// <summary>Float: opacity of the pen's strokes, or of what the material lays or shows.</summary>
    public const string Alpha = "_Alpha";

    /// <summary>Texture: only where its pixels are opaque does the material lay or show anything.</summary>
    public const string MaskTex = "_MaskTex";

    /// <summary>Colour: once set, what the material lays is this colour in the shape of the incoming pixels.</summary>
    public const string Color = "_Color";

    /// <summary>Int (a <see cref="BlendFactor"/>): factor of the incoming pixels.</summary>
    public const string BlendSrc = "_BlendSrc";

    /// <summary>Int (a <see cref="BlendFactor"/>): factor of the pixels already there.</summary>
    public const string BlendDst = "_BlendDst";
}
