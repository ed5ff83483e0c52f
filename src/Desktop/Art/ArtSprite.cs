using System.Numerics;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// One sprite rasterized at a pixel scale, with the facts the renderer needs to place it in the world.
/// The image carries a transparent margin of <see cref="SvgRasterizer.Margin"/> pixels on every side.
/// </summary>
/// <param name="Image">Premultiplied RGBA pixels.</param>
/// <param name="PixelsPerUnit">Image pixels per world unit the sprite was rasterized at.</param>
/// <param name="SizeUnits">The artwork's own size in world units (its viewBox at 100 px per unit), margin excluded.</param>
/// <param name="PivotUnits">The pivot in world units from the artwork's top-left corner (y down).</param>
public sealed record ArtSprite(RgbaImage Image, float PixelsPerUnit, Vector2 SizeUnits, Vector2 PivotUnits)
{
    /// <summary>The pivot in image pixels from the image's top-left corner, margin included: the texture origin.</summary>
    public Vector2 PivotPixels => new(SvgRasterizer.Margin + (PivotUnits.X * PixelsPerUnit), SvgRasterizer.Margin + (PivotUnits.Y * PixelsPerUnit));

    /// <summary>The whole image's size in world units, margin included: the quad to draw the texture on.</summary>
    public Vector2 ImageSizeUnits => new(Image.Width / PixelsPerUnit, Image.Height / PixelsPerUnit);
}
