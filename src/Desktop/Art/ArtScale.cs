namespace BusyFingers.Desktop.Art;

/// <summary>The pixel scale art is rasterized at, and when a window resize makes the rasters blurry enough to redo.</summary>
public static class ArtScale
{
    /// <summary>The stage is this many world units high; its width follows the 9:16 portrait design.</summary>
    public const float StageHeightUnits = 10f;

    public const float StageAspect = 9f / 16f;

    /// <summary>
    /// Rasters shown more than this far above or below their own scale look soft (enlarged) or shimmer (shrunk):
    /// beyond it the art is rasterized again at the new scale.
    /// </summary>
    public const float Tolerance = 0.15f;

    /// <summary>
    /// Pixels per world unit for a back buffer, with the stage fitted inside it (letterboxed or pillarboxed):
    /// 540x960 gives 96, 1080x1920 gives 192. Never below 1.
    /// </summary>
    public static int ForViewport(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var byHeight = height / StageHeightUnits;
        var byWidth = width / (StageHeightUnits * StageAspect);
        return Math.Max(1, (int)MathF.Round(MathF.Min(byHeight, byWidth)));
    }

    /// <summary>True when art rasterized at <paramref name="rasterizedAt"/> would now be drawn at <paramref name="shownAt"/> pixels per unit and should be redone.</summary>
    public static bool NeedsRerasterize(float rasterizedAt, float shownAt)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rasterizedAt);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(shownAt);
        return MathF.Abs((shownAt / rasterizedAt) - 1f) > Tolerance;
    }
}
