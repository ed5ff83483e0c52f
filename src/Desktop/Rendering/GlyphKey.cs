namespace BusyFingers.Desktop.Rendering;

/// <summary>A glyph bitmap as FontStashSharp asks for it: which font (in the order added), which glyph, at what size, how many pixels.</summary>
internal readonly record struct GlyphKey(int Font, int Glyph, float Size, int Width, int Height);
