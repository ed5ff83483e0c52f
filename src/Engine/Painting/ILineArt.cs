namespace BusyFingers.Engine;

/// <summary>
/// A line drawing to colour in: its lines, the paper (white inside the outer outline, the lines on top) and the areas
/// the lines enclose, so a tap can fill one area and paint can be kept inside the drawing.
/// </summary>
public interface ILineArt
{
    /// <summary>The drawing itself, lines only.</summary>
    IPaintTexture Lines { get; }

    /// <summary>The page a child starts from.</summary>
    IPaintTexture Paper { get; }

    /// <summary>Opaque inside the outer outline, lines included; clear around the drawing.</summary>
    IPaintTexture Inside { get; }

    /// <summary>The areas inside the drawing, the largest first.</summary>
    IReadOnlyList<LineArea> InsideAreas { get; }

    /// <summary>Whether a tap at this layer pixel would fill an area (not on a line, not outside the drawing).</summary>
    bool CanFill(int x, int y);

    /// <summary>
    /// Fills the area around a layer pixel, inside its lines, with a colour (over what <paramref name="target"/> holds,
    /// soft towards the lines). False, and nothing changes, on a line or outside the drawing.
    /// </summary>
    bool Fill(IPaintTexture target, int x, int y, Rgba colour);
}
