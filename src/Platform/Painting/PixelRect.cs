/*
 * Half-open pixel boxes, used to clip stamps to a layer and to describe changed areas.
 */
namespace BusyFingers.Platform.Painting;

/// <summary>A rectangle of whole pixels, right and bottom edges excluded.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static PixelRect Of(int width, int height) => new(0, 0, width, height);

    public PixelRect Intersect(in PixelRect other)
    {
        var r = new PixelRect(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        // Boxes that don't meet give crossed edges, such as X0 = 10 with X1 = 5, so they become
        // Empty instead of carrying a negative Width.
        return r.IsEmpty ? Empty : r;
    }

    /// <summary>
    /// An empty side is skipped, since Empty's zero corner would stretch the result to the origin.
    /// </summary>
    public PixelRect Union(in PixelRect other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}
