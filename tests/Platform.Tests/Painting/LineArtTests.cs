/*
 * Checks how a line drawing is split into fillable areas and how a tap colours one of them. Every
 * test builds its page from the same two-square picture made in code, so the expected coordinates
 * and pixel counts all follow from that one geometry. Fills go into a separate target layer that
 * first receives a copy of the page's paper, and results are read back as packed pixels.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Painting;
using static BusyFingers.Platform.Tests.Painting.PaintRig;

namespace BusyFingers.Platform.Tests.Painting;

public class LineArtTests
{
    /// <summary>
    /// Packed with alpha in the top byte, then blue, green and red, so this is red 5B, green 3A,
    /// blue 29.
    /// </summary>
    private const uint Brown = 0xFF293A5B;

    /// <summary>Two squares side by side sharing a wall, three pixels thick, on a clear 40 x 24 picture.</summary>
    private static LineArtPage TwoSquares()
    {
        var lines = new PixelLayer("two squares", 40, 24);
        for (var y = 2; y < 22; y++)
        {
            for (var x = 2; x < 38; x++)
            {
                // Lines cover x 2-4, 18-20 and 35-37 and y 2-4 and 19-21. That leaves insides of
                // 13 x 14 pixels (x 5-17) and 14 x 14 pixels (x 21-34).
                var edge = y < 5 || y >= 19 || x < 5 || x >= 35 || (x >= 18 && x < 21);
                if (edge)
                {
                    lines[x, y] = Brown;
                }
            }
        }
        return new LineArtPage(lines);
    }

    [Fact]
    public void A_fill_colours_the_area_tapped_up_to_its_lines_and_no_further()
    {
        var page = TwoSquares();
        var target = new PixelLayer("page", 40, 24);
        target.CopyFrom(page.Paper);
        Assert.True(page.Fill(target, 10, 10, new Rgba(1f, 0f, 0f)));

        Assert.Equal(0xFF0000FFu, Pixel(target, 10, 10));
        Assert.Equal(0xFF0000FFu, Pixel(target, 6, 18));
        // x = 4 is the innermost column of the left line, so the colour has to run at least one
        // pixel in under the line.
        Assert.Equal(0xFF0000FFu, Pixel(target, 4, 10));
        Assert.Equal(0xFFFFFFFFu, Pixel(target, 28, 10));
        Assert.Equal(0u, Pixel(target, 0, 0));
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(19, 10)]
    [InlineData(0, 0)]
    [InlineData(39, 23)]
    [InlineData(-1, 5)]
    [InlineData(40, 5)]
    public void A_tap_on_a_line_or_outside_the_drawing_fills_nothing(int x, int y)
    {
        var page = TwoSquares();
        var target = new PixelLayer("page", 40, 24);
        target.CopyFrom(page.Paper);
        // Fill writes into the target itself, so the comparison needs a copy taken beforehand.
        var before = (uint[])target.Data.Clone();
        Assert.False(page.Fill(target, x, y, new Rgba(1f, 0f, 0f)));
        Assert.Equal(before, target.Data);
    }

    [Fact]
    public void The_paper_is_white_inside_the_outline_with_the_lines_on_it_and_clear_around()
    {
        var page = TwoSquares();
        // The two insides and the surround outside the outline.
        Assert.Equal(3, page.AreaCount);
        Assert.Equal(0xFFFFFFFFu, Pixel(page.Paper, 10, 10));
        Assert.Equal(Brown, Pixel(page.Paper, 19, 10));
        Assert.Equal(0u, Pixel(page.Paper, 1, 1));
        Assert.Equal(255, Alpha(page.Inside, 3, 3));
        Assert.Equal(0, Alpha(page.Inside, 1, 12));
    }

    [Fact]
    public void The_areas_inside_are_listed_largest_first_with_a_pixel_to_fill_each_from()
    {
        var page = TwoSquares();
        Assert.Equal(2, page.InsideAreas.Count);
        Assert.All(page.InsideAreas, a => Assert.True(page.CanFill(a.X, a.Y)));
        Assert.True(page.InsideAreas[0].Pixels >= page.InsideAreas[1].Pixels);
        // The left square is the smaller one, so it comes second.
        Assert.Equal(13 * 14, page.InsideAreas[1].Pixels);
        Assert.False(page.CanFill(19, 10));
        Assert.False(page.CanFill(0, 0));
    }
}
