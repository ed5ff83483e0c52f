using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Samples a picture into check points: every pixel on a grid of the given steps whose alpha is above the minimum,
/// as ((x − width ÷ 2), (y − height ÷ 2)) × 0.01 with whole-number halving. Rows are counted from the bottom, as local
/// y grows upwards, so the points lie over the pixels they stand for.
/// </summary>
public static class CheckPointSampler
{
    /// <summary>The grid step for a pen: the whole part of a quarter of its footprint in picture pixels.</summary>
    public static (int X, int Y) GridStep(IPaintTexture pen, float brushScale, bool inUi)
    {
        var k = inUi ? 100f : 1f;
        return ((int)(pen.Width * brushScale * 0.25f * k), (int)(pen.Height * brushScale * 0.25f * k));
    }

    /// <summary>The check points, or null when a step is below 1 (a pen too small to sample with).</summary>
    public static List<Vector2>? Sample(IPaintTexture picture, int gx, int gy, int minAlpha)
    {
        if (gx < 1 || gy < 1)
        {
            return null;
        }
        var pixels = picture.Pixels;
        var w = picture.Width;
        var h = picture.Height;
        var points = new List<Vector2>();
        for (var row = 0; row < h; row++)
        {
            var y = h - 1 - row;
            if (y % gy != 0)
            {
                continue;
            }
            for (var x = 0; x < w; x += gx)
            {
                if (pixels[(((row * w) + x) * 4) + 3] > minAlpha)
                {
                    points.Add(new Vector2(x - (w / 2), y - (h / 2)) * 0.01f);
                }
            }
        }
        return points;
    }
}
