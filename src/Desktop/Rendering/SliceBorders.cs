using System.Numerics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// How thick a sliced sprite's kept borders are in its rectangle's local units. A border is given in the sprite's art
/// pixels, 100 to a unit of what its canvas shows (the stage), or of the world off a canvas: a canvas's own scale
/// does not change it, so a frame on a canvas laid out in stage pixels looks as it does on one laid out in stage units.
/// The object's own scale and its parents' below the canvas do change it, as they do the sprite. Borders wider than
/// the rectangle shrink together, so a bar grown from nothing stays a pill.
/// </summary>
public static class SliceBorders
{
    /// <summary>Art pixels per unit of the stage or the world.</summary>
    public const float ArtPixelsPerUnit = 100f;

    /// <param name="artPixels">Left, top, right, bottom in art pixels.</param>
    /// <param name="rectSize">The rectangle's size in local units.</param>
    /// <param name="canvasScale">The canvas's own x and y scale (its world matrix's), or (1, 1) off a canvas.</param>
    /// <returns>Left, top, right, bottom in local units.</returns>
    public static Vector4 InLocalUnits(Vector4 artPixels, Vector2 rectSize, Vector2 canvasScale)
    {
        // A canvas squashed to nothing shows nothing; keep the sums finite all the same.
        var perX = ArtPixelsPerUnit * MathF.Max(canvasScale.X, 1e-6f);
        var perY = ArtPixelsPerUnit * MathF.Max(canvasScale.Y, 1e-6f);
        var left = artPixels.X / perX;
        var top = artPixels.Y / perY;
        var right = artPixels.Z / perX;
        var bottom = artPixels.W / perY;
        var shrinkX = MathF.Min(1f, rectSize.X / MathF.Max(left + right, 1e-12f));
        var shrinkY = MathF.Min(1f, rectSize.Y / MathF.Max(top + bottom, 1e-12f));
        return new Vector4(left * shrinkX, top * shrinkY, right * shrinkX, bottom * shrinkY);
    }
}
