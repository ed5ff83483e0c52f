/*
 * Keeps a rectangle as its four edges, from which size, overlap and a culture-independent text are
 * worked out.
 */
using System.Globalization;

namespace BusyFingers.PlayThrough.Stage;

/// <summary>An axis-aligned rectangle in world units (y up).</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;

    /// <summary>
    /// Boxes that don't meet give an inverted one: x 0 to 1 cut by 2 to 3 has Width -1.
    /// </summary>
    public Box Intersect(Box other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"x {Left:0.##} to {Right:0.##}, y {Bottom:0.##} to {Top:0.##}");
}
