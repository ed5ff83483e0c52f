using System.Collections.Concurrent;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The font loader FontStashSharp is given: fonts load and rasterize as they always do, but glyphs can be rasterized
/// ahead on a worker (<see cref="Prepare"/>, for the labels the first scene shows) and are then only copied into the
/// glyph atlas when FontStashSharp asks for them on the game thread. A glyph not prepared (yet), or asked for at
/// another size, is rasterized then and there, as before. The worker rasterizes with fonts of its own, read from the
/// same files, so it never shares a rasterizer with the game thread.
/// </summary>
public sealed class PreparedGlyphs : IFontLoader
{
    // FontStashSharp's own loader with its default settings: no blur kernel, the current rasterizer.
    private readonly StbTrueTypeSharpLoader inner = new(new StbTrueTypeSharpSettings());
    private readonly ConcurrentDictionary<GlyphKey, byte[]> ready = new();
    private readonly List<PreparedFontSource> sources = [];
    private readonly List<byte[]> files = [];

    /// <summary>Glyphs served from what was prepared, for tests and benchmarks.</summary>
    public int Served => sources.Sum(s => s.Served);

    public IFontSource Load(byte[] data)
    {
        var source = new PreparedFontSource(inner.Load(data), sources.Count, ready);
        sources.Add(source);
        files.Add(data);
        return source;
    }

    /// <summary>
    /// Rasterizes the glyphs of each text at its pixel size, each glyph from the first font that has it. Once, on a
    /// worker, after the fonts were added; the fonts it rasterizes with are its own and are let go at the end.
    /// </summary>
    public void Prepare(IEnumerable<(string Text, int PixelSize)> texts)
    {
        var fonts = files.Select(inner.Load).ToList();
        try
        {
            foreach (var (text, pixelSize) in texts)
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    for (var font = 0; font < fonts.Count; font++)
                    {
                        if (Prepare(font, fonts[font], rune.Value, pixelSize))
                        {
                            break;
                        }
                    }
                }
            }
        }
        finally
        {
            fonts.ForEach(f => f.Dispose());
        }
    }

    /// <summary>Rasterizes one character's glyph ahead; false when this font lacks it.</summary>
    private bool Prepare(int font, IFontSource source, int codepoint, float fontSize)
    {
        if (source.GetGlyphId(codepoint) is not { } glyph)
        {
            return false;
        }
        source.GetGlyphMetrics(glyph, fontSize, out _, out var x0, out var y0, out var x1, out var y1);
        var key = new GlyphKey(font, glyph, fontSize, x1 - x0, y1 - y0);
        if (key.Width > 0 && key.Height > 0 && !ready.ContainsKey(key))
        {
            var bitmap = new byte[key.Width * key.Height];
            source.RasterizeGlyphBitmap(glyph, fontSize, bitmap, 0, key.Width, key.Height, key.Width);
            ready.TryAdd(key, bitmap);
        }
        return true;
    }
}
