using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The pass drawn after the world, in back-buffer pixels (y down) over stage and bars alike: for overlays that belong
/// to the window rather than the scene (advert cards and banners, developer tools' marks).
/// </summary>
public readonly struct ScreenLayer(QuadBatch batch, Texture2D white, int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>A flat rectangle; <paramref name="colour"/> is premultiplied (use Color * alpha).</summary>
    public void Fill(Rectangle area, Color colour) => Draw(white, area, colour);

    /// <summary>A flat rectangle that replaces what is below it; <paramref name="colour"/> must be opaque.</summary>
    public void FillOpaque(Rectangle area, Color colour) =>
        batch.DrawOpaque(white, Vertices.At(area.Left, area.Top, colour, 0, 0), Vertices.At(area.Right, area.Top, colour, 1, 0),
            Vertices.At(area.Left, area.Bottom, colour, 0, 1), Vertices.At(area.Right, area.Bottom, colour, 1, 1));

    public void Draw(Texture2D texture, Rectangle area, Color colour) =>
        batch.Draw(texture, Vertices.At(area.Left, area.Top, colour, 0, 0), Vertices.At(area.Right, area.Top, colour, 1, 0),
            Vertices.At(area.Left, area.Bottom, colour, 0, 1), Vertices.At(area.Right, area.Bottom, colour, 1, 1));
}
