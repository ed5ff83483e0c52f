using BusyFingers.Desktop.Rendering;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace BusyFingers.Desktop.Tests.Rendering;

/// <summary>Glyphs rasterized ahead on a worker must be exactly what the font would have rasterized when asked.</summary>
public sealed class PreparedGlyphsTests
{
    [Fact]
    public void Prepared_glyphs_are_the_bitmaps_the_font_draws_itself_and_the_rest_are_drawn_as_before()
    {
        var file = SystemFont.Find();
        Assert.True(file != null, "a system font should be found (install fonts-dejavu-core)");
        var data = File.ReadAllBytes(file);
        var glyphs = new PreparedGlyphs();
        using var served = glyphs.Load(data);
        using var plain = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(data);
        glyphs.Prepare([("Busy Fingers", 58), ("Hello, grown-ups!", 29)]);

        // Prepared: B and g at 58, ! at 29. Not prepared: Z at all, B at another size.
        foreach (var (c, size, prepared) in new[] { ('B', 58, true), ('g', 58, true), ('!', 29, true), ('Z', 58, false), ('B', 40, false) })
        {
            var id = plain.GetGlyphId(c)!.Value;
            plain.GetGlyphMetrics(id, size, out _, out var x0, out var y0, out var x1, out var y1);
            var (w, h) = (x1 - x0, y1 - y0);
            // Laid out as FontStashSharp lays a glyph into its buffer: inside a padded rectangle.
            var stride = w + 4;
            var expected = new byte[stride * (h + 4)];
            var actual = new byte[stride * (h + 4)];
            var before = glyphs.Served;
            plain.RasterizeGlyphBitmap(id, size, expected, 2 + (2 * stride), w, h, stride);
            served.RasterizeGlyphBitmap(id, size, actual, 2 + (2 * stride), w, h, stride);

            Assert.True(expected.SequenceEqual(actual), $"'{c}' at {size} px differs from the font's own bitmap");
            Assert.Equal(prepared ? before + 1 : before, glyphs.Served);
        }
    }
}
