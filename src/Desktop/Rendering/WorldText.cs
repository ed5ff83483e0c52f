using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Text labels drawn in the world: FontStashSharp lays out the glyphs in font pixels at the size the label shows on
/// screen (<see cref="TextPixelSize"/>), and each glyph quad is carried through the label's world matrix into the same
/// batch as the sprites, so text sorts, turns and scales like them.
/// Without a font there is no text, and nothing else changes.
/// </summary>
public sealed class WorldText : IFontStashRenderer2, IDisposable
{
    private readonly FontSystem? fonts;
    private QuadBatch? batch;
    private System.Numerics.Matrix4x4 world;
    private float unitsPerPixel;

    /// <param name="device">Where the glyph atlas is made, on first use.</param>
    /// <param name="fonts">A font read ahead by <see cref="LoadFont"/> (on any thread: it touches no device); null draws no text.</param>
    public WorldText(GraphicsDevice device, FontSystem? fonts)
    {
        GraphicsDevice = device;
        this.fonts = fonts;
    }

    /// <summary>
    /// Reads a TrueType file; null, with one log line, when there is none or it cannot be used. Its glyphs can be
    /// rasterized ahead through <paramref name="glyphs"/>.
    /// </summary>
    public static FontSystem? LoadFont(string? fontFile, PreparedGlyphs glyphs, ILog log)
    {
        if (fontFile == null)
        {
            log.Info("text: no TrueType font in the system font folders; labels are not drawn");
            return null;
        }
        FontSystem? fonts = null;
        try
        {
            fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, FontLoader = glyphs });
            fonts.AddFont(File.ReadAllBytes(fontFile));
            return fonts;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            log.Info($"text: cannot use the font {fontFile} ({e.Message}); labels are not drawn");
            fonts?.Dispose();
            return null;
        }
    }

    public GraphicsDevice GraphicsDevice { get; }

    public bool HasFont => fonts != null;

    /// <summary>Draws a label on its object (centred, or starting or ending there), <see cref="TextLabel.Size"/> of its local units high.</summary>
    public void Draw(QuadBatch into, SceneObject obj, float pixelsPerUnit)
    {
        if (obj.TextPart is { } label)
        {
            Draw(into, label.Text, obj.LocalToWorld, label.Size, label.Color, label.Align, pixelsPerUnit);
        }
    }

    /// <summary>Draws a line of text centred on a point, <paramref name="height"/> units high (the overlay's cards).</summary>
    public void Draw(QuadBatch into, string text, System.Numerics.Vector2 centre, float height, Rgba color, float pixelsPerUnit) =>
        Draw(into, text, System.Numerics.Matrix4x4.CreateTranslation(centre.X, centre.Y, 0f), height, color, TextAlign.Center, pixelsPerUnit);

    private void Draw(QuadBatch into, string text, in System.Numerics.Matrix4x4 at, float height, Rgba c, TextAlign align, float pixelsPerUnit)
    {
        if (fonts == null)
        {
            return;
        }
        var pixelSize = TextPixelSize.Of(height, at, pixelsPerUnit);
        var font = fonts.GetFont(pixelSize);
        var size = font.MeasureString(text);
        batch = into;
        world = at;
        unitsPerPixel = height / pixelSize;
        var colour = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        var left = align switch { TextAlign.Left => 0f, TextAlign.Right => -size.X, _ => -size.X * 0.5f };
        font.DrawText(this, text, new Vector2(left, -size.Y * 0.5f), colour);
        batch = null;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        ToWorld(ref topLeft);
        ToWorld(ref topRight);
        ToWorld(ref bottomLeft);
        ToWorld(ref bottomRight);
        batch?.Draw(texture, topLeft, topRight, bottomLeft, bottomRight);
    }

    /// <summary>Font pixels (y down, from the label's centre) to world xy through the label's matrix.</summary>
    private void ToWorld(ref VertexPositionColorTexture v)
    {
        var p = SpriteGeometry.Project(world, v.Position.X * unitsPerPixel, -v.Position.Y * unitsPerPixel);
        v.Position = new Vector3(p.X, p.Y, 0f);
    }

    public void Dispose() => fonts?.Dispose();
}
