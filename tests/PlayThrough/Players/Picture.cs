namespace BusyFingers.PlayThrough.Players;

/// <summary>A look's picture: opaque pixels as 0xRRGGBB, rows top to bottom.</summary>
public sealed record Picture(int Width, int Height, int[] Pixels)
{
    /// <summary>How many pixels lie within <paramref name="tolerance"/> of <paramref name="rgb"/> in each channel.</summary>
    public int CountNear(int rgb, int tolerance)
    {
        var count = 0;
        foreach (var p in Pixels)
        {
            if (Math.Abs(((p >> 16) & 0xFF) - ((rgb >> 16) & 0xFF)) < tolerance
                && Math.Abs(((p >> 8) & 0xFF) - ((rgb >> 8) & 0xFF)) < tolerance
                && Math.Abs((p & 0xFF) - (rgb & 0xFF)) < tolerance)
            {
                count++;
            }
        }
        return count;
    }
}
