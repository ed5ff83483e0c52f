namespace BusyFingers.Engine;

/// <summary>
/// Named settings of how a pen stamps or how one layer is laid onto another: "_Alpha", "_MaskTex", "_Color",
/// "_BlendSrc" and "_BlendDst" (see <see cref="PaintParameter"/>); any other name throws, so a typo is loud.
/// Once "_Color" is set, what the material lays takes that colour: the incoming pixels give only their shape.
/// Blend pairs known: (One or SrcAlpha, OneMinusSrcAlpha) lays over, the default; (One, Zero) replaces;
/// (Zero, OneMinusSrcAlpha) erases; (DstColor, Zero) multiplies; (One, One) adds.
/// </summary>
public interface IPaintMaterial
{
    /// <summary>The pen shape, when the material is a pen's.</summary>
    IPaintTexture? MainTexture { get; set; }

    void SetFloat(string name, float value);
    float GetFloat(string name);
    void SetInt(string name, int value);
    int GetInt(string name);
    void SetColor(string name, Rgba value);
    Rgba GetColor(string name);
    void SetTexture(string name, IPaintTexture? value);
    IPaintTexture? GetTexture(string name);
}
