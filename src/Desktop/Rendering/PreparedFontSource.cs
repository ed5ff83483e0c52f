/*
 * Looks up each requested glyph bitmap in a dictionary that all fonts of one PreparedGlyphs share
 * and that its Prepare may still be filling, so a miss simply falls through to the wrapped font.
 */
using System.Collections.Concurrent;
using FontStashSharp.Interfaces;

namespace BusyFingers.Desktop.Rendering;

/// <summary>One font of <see cref="PreparedGlyphs"/> as FontStashSharp sees it: answered by its own rasterizer, except
/// for the glyph bitmaps prepared ahead, which it copies out.</summary>
internal sealed class PreparedFontSource(IFontSource inner, int font, ConcurrentDictionary<GlyphKey, byte[]> ready) : IFontSource
{
    private int served;

    public int Served => Volatile.Read(ref served);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        // The font index keeps equal glyph ids of different fonts apart; matching width and height
        // guarantee the bitmap holds outWidth * outHeight bytes, so the row copies stay inside it.
        if (!ready.TryGetValue(new GlyphKey(font, glyphId, fontSize, outWidth, outHeight), out var bitmap))
        {
            inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
            return;
        }
        for (var row = 0; row < outHeight; row++)
        {
            // Prepared rows are packed without gaps, while the buffer's start outStride apart:
            // with width 5, stride 8 and startIndex 100, row 2 goes from 10 to 116.
            Array.Copy(bitmap, row * outWidth, buffer, startIndex + (row * outStride), outWidth);
        }
        Interlocked.Increment(ref served);
    }

    public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    /// <summary>
    /// Leaves the shared bitmaps alone, as other fonts still read them.
    /// </summary>
    public void Dispose() => inner.Dispose();
}
