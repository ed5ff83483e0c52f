namespace BusyFingers.Platform.Particles;

/// <summary>Opacity over a particle's life: <see cref="Value"/> times a ramp up over the first
/// <see cref="FadeIn"/> and down over the last <see cref="FadeOut"/> of its life (fractions of the life),
/// so particles appear and vanish softly instead of popping.</summary>
public readonly record struct AlphaCurve(float Value, float FadeIn, float FadeOut)
{
    public static readonly AlphaCurve Opaque = new(1f, 0f, 0f);

    /// <summary>Opacity at <paramref name="t"/>, the fraction of life lived, from 0 to 1.</summary>
    public float At(float t)
    {
        var a = Value;
        if (FadeIn > 0f && t < FadeIn)
        {
            a *= t / FadeIn;
        }
        if (FadeOut > 0f && t > 1f - FadeOut)
        {
            a *= MathF.Max(0f, (1f - t) / FadeOut);
        }
        return a;
    }
}
