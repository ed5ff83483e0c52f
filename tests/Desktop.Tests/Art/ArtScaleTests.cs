/*
 * Pins the arithmetic of ArtScale: the pixels per unit chosen for a window, and when art drawn at
 * one scale must be redrawn for another.
 */
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public class ArtScaleTests
{
    /// <summary>
    /// The smaller of height / 10 and width / 5.625 decides: 1920 by 1080 gives 108, 540 by 1400
    /// gives 96. A 3 by 2 window would give 0.2 but yields 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 96)]
    [InlineData(1080, 1920, 192)]
    // wider than 9:16: pillarboxed, the height decides
    [InlineData(1920, 1080, 108)]
    // narrower than 9:16: letterboxed, the width decides
    [InlineData(540, 1400, 96)]
    [InlineData(720, 1280, 128)]
    [InlineData(3, 2, 1)]
    public void The_stage_fits_the_back_buffer(int width, int height, int pixelsPerUnit)
    {
        Assert.Equal(pixelsPerUnit, ArtScale.ForViewport(width, height));
    }

    /// <summary>
    /// From 96 the limits are 110.4 and 81.6, hence the pairs 110/111 and 82/81.
    /// </summary>
    [Theory]
    [InlineData(96, 96, false)]
    [InlineData(96, 110, false)]
    [InlineData(96, 111, true)]
    [InlineData(96, 82, false)]
    [InlineData(96, 81, true)]
    [InlineData(96, 192, true)]
    [InlineData(192, 96, true)]
    public void Art_is_redone_once_the_shown_scale_is_more_than_15_percent_off(float rasterizedAt, float shownAt, bool redo)
    {
        Assert.Equal(redo, ArtScale.NeedsRerasterize(rasterizedAt, shownAt));
    }
}
