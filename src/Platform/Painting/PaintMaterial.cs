/*
 * Holds the settings that strokes and lay operations read, reached by parameter name through typed
 * setters and getters. Each accessor checks the name first or falls through to Unknown, so a
 * misspelt or wrongly typed parameter throws instead of being ignored. Values are checked on the
 * way in, and the rest of the kit reads them through Alpha, Mask, Blend and Tint.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>A material of the kit: the five named parameters, alpha 1, white, no mask and the "over" blend to start with.</summary>
public sealed class PaintMaterial : IPaintMaterial
{
    private float alpha = 1f;
    private Rgba colour = Rgba.White;
    private IPaintTexture? mask;
    private BlendFactor blendSrc = BlendFactor.One;
    private BlendFactor blendDst = BlendFactor.OneMinusSrcAlpha;

    /// <summary>
    /// Not checked on assignment: a texture from outside the kit throws only when a canvas next
    /// reads its pen shape.
    /// </summary>
    public IPaintTexture? MainTexture { get; set; }

    public float Alpha => alpha;
    public Rgba Colour => colour;
    public PixelLayer? Mask => PaintTextures.LayerOrNull(mask);
    /// <summary>
    /// Worked out from both factors at each read, so between two SetInt calls it reflects one new
    /// factor and one old.
    /// </summary>
    internal BlendKind Blend => BlendKinds.Of(blendSrc, blendDst);

    public void SetFloat(string name, float value)
    {
        Expect(name, PaintParameter.Alpha, "a float");
        // Finite values are clamped, so 2.5 is stored as 1; NaN and infinities throw and keep the
        // old alpha.
        alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentOutOfRangeException(nameof(value), value, "\"_Alpha\" must be a number");
    }

    public float GetFloat(string name)
    {
        Expect(name, PaintParameter.Alpha, "a float");
        return alpha;
    }

    public void SetInt(string name, int value)
    {
        // The value is checked before the name, so a bad factor is reported even when the name is
        // unknown too.
        var factor = Enum.IsDefined((BlendFactor)value) ? (BlendFactor)value : throw new ArgumentOutOfRangeException(nameof(value), value, "not a blend factor");
        switch (name)
        {
            case PaintParameter.BlendSrc:
                blendSrc = factor;
                break;
            case PaintParameter.BlendDst:
                blendDst = factor;
                break;
            default:
                throw Unknown(name, "an int");
        }
    }

    public int GetInt(string name) => name switch
    {
        PaintParameter.BlendSrc => (int)blendSrc,
        PaintParameter.BlendDst => (int)blendDst,
        _ => throw Unknown(name, "an int"),
    };

    public void SetColor(string name, Rgba value)
    {
        Expect(name, PaintParameter.Color, "a colour");
        colour = value;
        // Records the call, not the value: setting white counts as well, and nothing turns it off
        // again.
        Colours = true;
    }

    /// <summary>Whether "_Color" was set: the material then lays its colour in the shape of what comes in.</summary>
    public bool Colours { get; private set; }

    public Rgba GetColor(string name)
    {
        Expect(name, PaintParameter.Color, "a colour");
        return colour;
    }

    public void SetTexture(string name, IPaintTexture? value)
    {
        Expect(name, PaintParameter.MaskTex, "a texture");
        if (value != null)
        {
            // Called only for its exception. Refusing a foreign texture before the assignment
            // keeps the old mask and spares Mask from failing later.
            PaintTextures.Layer(value);
        }
        mask = value;
    }

    public IPaintTexture? GetTexture(string name)
    {
        Expect(name, PaintParameter.MaskTex, "a texture");
        return mask;
    }

    /// <summary>The colour and alpha as one premultiplied tint.</summary>
    internal uint Tint() => PixelOps.Premultiply(colour.R, colour.G, colour.B, colour.A * alpha);

    private static void Expect(string name, string known, string kind)
    {
        if (name != known)
        {
            throw Unknown(name, kind);
        }
    }

    private static ArgumentException Unknown(string name, string kind) =>
        new($"a painting material has no {kind} parameter \"{name}\"", nameof(name));
}
