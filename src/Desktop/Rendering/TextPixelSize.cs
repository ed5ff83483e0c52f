using System.Numerics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The font size a label's glyphs are rasterized at: its letter height as it shows on screen, carried through the
/// label's whole world matrix (a canvas's own scale included) and the view's pixels per unit, so a label laid out in
/// stage pixels is drawn as sharp as one laid out in stage units. A shown size too small to read or too large for a
/// glyph atlas is clamped (the quads are still drawn at the label's true size), so no size is ever a fault.
/// </summary>
public static class TextPixelSize
{
    public const int Min = 4;

    /// <summary>A glyph this size fits many times in the font's 1024-pixel atlas; bigger labels are drawn enlarged.</summary>
    public const int Max = 256;

    /// <param name="height">Letter height in the label's local units.</param>
    /// <param name="world">The label's LocalToWorld (row vectors); the larger of its x and y stretches on the xy plane counts.</param>
    /// <param name="pixelsPerUnit">Back-buffer pixels per world unit of the view the label is drawn through.</param>
    public static int Of(float height, in Matrix4x4 world, float pixelsPerUnit) => Of(height * Stretch(world), pixelsPerUnit);

    /// <summary>The glyph size of a label <paramref name="shownHeight"/> world (or stage) units high on screen.</summary>
    public static int Of(float shownHeight, float pixelsPerUnit)
    {
        var shown = shownHeight * pixelsPerUnit;
        // NaN fails both tests and lands on the minimum.
        return shown >= Max ? Max : shown > Min ? (int)MathF.Round(shown) : Min;
    }

    /// <summary>How much a matrix enlarges a label on the xy plane: the larger of its x and y stretches.</summary>
    public static float Stretch(in Matrix4x4 world) => MathF.Max(Length(world.M11, world.M12), Length(world.M21, world.M22));

    private static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));
}
