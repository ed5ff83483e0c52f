/*
 * Checks SvgRasterizer.Rasterize from the outside: each test passes SVG text and a pixels-per-unit
 * scale, then inspects the returned image, size and pivot, or the exception. 100 viewBox units
 * count as one unit, and the image carries a transparent border one pixel wide, so expected pixel
 * positions are units times scale plus 1. Sample documents come from SvgSamples or are written
 * inline, and Pixels reads the RGBA bytes. The tests share no mutable state and can run in any
 * order.
 */
using System.Numerics;
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public class SvgRasterizerTests
{
    /// <summary>
    /// Each side is authored size * scale / 100, rounded up, plus 2 for the margins. For 563 at 96
    /// that is 540.48, so 541 + 2 = 543; for 1 at 10 it is 0.1, which still gets one pixel, so 3.
    /// </summary>
    public static TheoryData<float, float, float, int, int> Sizes => new()
    {
        // authored width and height, pixels per unit, expected image width and height (1 px margin each side)
        { 100, 100, 96, 98, 98 },
        { 100, 100, 192, 194, 194 },
        { 100, 100, 100, 102, 102 },
        { 563, 1000, 96, 543, 962 },
        { 563, 1000, 192, 1083, 1922 },
        { 30, 50, 48, 17, 26 },
        { 1, 1, 10, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_image_is_the_viewBox_at_the_scale_plus_the_margin(float width, float height, float pixelsPerUnit, int expectedWidth, int expectedHeight)
    {
        var sprite = SvgRasterizer.Rasterize(SvgSamples.Filled(width, height), pixelsPerUnit);

        Assert.Equal((expectedWidth, expectedHeight), (sprite.Image.Width, sprite.Image.Height));
        // The size in units comes from the authored size, not from the rounded-up image: 563 wide
        // stays 5.63 units although its image has 541 pixels inside the margins.
        Assert.Equal(new Vector2(width, height) / 100f, sprite.SizeUnits);
        Assert.Equal(pixelsPerUnit, sprite.PixelsPerUnit);
        Assert.Equal(expectedWidth * expectedHeight * 4, sprite.Image.Pixels.Length);
    }

    [Fact]
    public void Bytes_are_red_green_blue_alpha_in_that_order_and_premultiplied()
    {
        // A Bgra8888 or unpremultiplied surface would give 0,0,255,255 or 255,0,0,128 here.
        var opaque = SvgRasterizer.Rasterize(SvgSamples.Filled(100, 100, "#FF0000"), 96);
        // Half opacity tells premultiplied bytes from straight ones: red must drop to the alpha,
        // about 127.5, where straight data would keep it at 255. The range on alpha leaves room
        // for rounding.
        var half = SvgRasterizer.Rasterize(SvgSamples.Filled(100, 100, "#FF0000", opacity: "0.5"), 96);

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixels.At(opaque.Image, 48, 48));
        var (r, g, b, a) = Pixels.At(half.Image, 48, 48);
        Assert.InRange(a, 126, 129);
        Assert.Equal(a, r);
        Assert.Equal((0, 0), (g, b));
    }

    [Fact]
    public void No_pixel_has_more_colour_than_alpha()
    {
        var sprite = SvgRasterizer.Rasterize(SvgSamples.Soft(), 192);

        Assert.Null(Pixels.FirstNotPremultiplied(sprite.Image));
        // Guards the assertion above against passing trivially: fully opaque or fully empty pixels
        // would say little about premultiplying, so the sample must yield some partial alpha.
        // Every fourth byte, from index 3, is an alpha.
        Assert.Contains(sprite.Image.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha is > 0 and < 255);
    }

    [Theory]
    [InlineData(96)]
    [InlineData(192)]
    public void The_margin_stays_transparent_even_when_the_art_spills_over_its_viewBox(float pixelsPerUnit)
    {
        // The rectangle runs from -20 to 120 on both axes, so without clipping to the viewBox it
        // would paint over the margin.
        const string spilling = """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
              <rect x="-20" y="-20" width="140" height="140" fill="#5CD67A"/>
            </svg>
            """;
        var sprite = SvgRasterizer.Rasterize(spilling, pixelsPerUnit);

        Assert.Equal(0, Pixels.MaxAlphaOnRing(sprite.Image, 0));
        // The art must begin right inside the margin, fully opaque at both opposite corners; an
        // oversized margin or a soft clipped edge would fail here.
        Assert.Equal(255, Pixels.At(sprite.Image, 1, 1).A);
        Assert.Equal(255, Pixels.At(sprite.Image, sprite.Image.Width - 2, sprite.Image.Height - 2).A);
    }

    /// <summary>
    /// Pixel pivots are units * 96 + 1 and are not rounded: a data-pivot of 10 gives 0.1 units,
    /// hence 9.6 + 1 = 10.6. With a viewBox starting at -100 -50, the pivot "0 50" lies 100 from
    /// each edge, hence 1 unit and 97 pixels.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Pivots => new()
    {
        // root attributes, pivot in units from the top left, pivot in image pixels at 96 px per unit
        { """width="200" height="100" viewBox="0 0 200 100" """, new(1f, 0.5f), new(97f, 49f) },
        { """width="200" height="100" viewBox="0 0 200 100" data-pivot="50 10" """, new(0.5f, 0.1f), new(49f, 10.6f) },
        { """width="200" height="100" viewBox="0 0 200 100" data-pivot="0 0" """, new(0f, 0f), new(1f, 1f) },
        // a viewBox that does not start at 0 0: the pivot is measured from its own corner
        { """viewBox="-100 -50 200 100" """, new(1f, 0.5f), new(97f, 49f) },
        { """viewBox="-100 -50 200 100" data-pivot="0 50" """, new(1f, 1f), new(97f, 97f) },
        // no viewBox: width and height are the frame
        { """width="200px" height="100" """, new(1f, 0.5f), new(97f, 49f) },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void The_pivot_is_the_centre_unless_the_root_names_one(string rootAttributes, Vector2 pivotUnits, Vector2 pivotPixels)
    {
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" {rootAttributes}><rect width="10" height="10"/></svg>""";

        var sprite = SvgRasterizer.Rasterize(svg, 96);

        Assert.Equal(pivotUnits, sprite.PivotUnits);
        Assert.True(Vector2.Distance(pivotPixels, sprite.PivotPixels) < 1e-3f, $"pivot pixels {sprite.PivotPixels}");
    }

    [Fact]
    public void A_document_with_a_width_unlike_its_viewBox_is_drawn_at_the_viewBox_size()
    {
        // Twice as wide as authored: the art still counts 100 px per unit of its viewBox.
        var svg = """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 100 100"><rect x="0" y="0" width="50" height="100" fill="#FF0000"/></svg>""";

        var sprite = SvgRasterizer.Rasterize(svg, 100);

        Assert.Equal(102, sprite.Image.Width);
        // The red half ends at pixel 50 + 1 = 51, so 49 is inside it and 53 outside, both clear of
        // the edge. Drawing at the doubled width would put red at 53 too.
        Assert.Equal(255, Pixels.At(sprite.Image, 49, 50).A);
        Assert.Equal(0, Pixels.At(sprite.Image, 53, 50).A);
    }

    /// <summary>
    /// Covers text that is not XML, a wrong root, a missing, empty or incomplete frame, malformed
    /// pivots, a frame that would be 96,000 pixels wide at this scale, and a document type
    /// declaration.
    /// </summary>
    public static TheoryData<string> Broken => new()
    {
        "",
        "this is not xml",
        """<html xmlns="http://www.w3.org/1999/xhtml"/>""",
        """<svg xmlns="http://www.w3.org/2000/svg"><rect width="10" height="10"/></svg>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 100"/>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100"/>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-pivot="50"/>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-pivot="a b"/>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100000 100"/>""",
        """<!DOCTYPE svg [<!ENTITY e "x">]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""",
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_document_is_an_InvalidDataException(string svg)
    {
        // Assert.Throws accepts only this exact type, so a parser's own XmlException or
        // FormatException escaping would fail the test.
        Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(svg, 96));
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a plain "less
    /// than or equal to zero" check lets it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-96f)]
    [InlineData(float.NaN)]
    public void The_scale_must_be_positive(float pixelsPerUnit)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SvgRasterizer.Rasterize(SvgSamples.Filled(10, 10), pixelsPerUnit));
    }

    [Fact]
    public void Rasterizing_on_many_threads_at_once_gives_the_same_pixels_as_one_at_a_time()
    {
        var svg = SvgSamples.Soft();
        var expected = SvgRasterizer.Rasterize(svg, 192).Image.Pixels;

        var results = new byte[16][];
        // Each iteration writes only its own slot, so the array needs no lock; the expected bytes
        // were made beforehand on a single thread.
        Parallel.For(0, results.Length, i => results[i] = SvgRasterizer.Rasterize(svg, 192).Image.Pixels);

        Assert.All(results, pixels => Assert.Equal(expected, pixels));
    }
}
