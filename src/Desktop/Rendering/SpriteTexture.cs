using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// A sprite on the GPU with what places it: the image's world size (margin included), its pivot from the image's
/// top-left corner, and the artwork's own size (the viewBox, margin excluded).
/// </summary>
public sealed class SpriteTexture(Texture2D texture, float pixelsPerUnit, Vector2 imageSize, Vector2 pivotFromTopLeft, Vector2 artSize, int opaqueInset)
{
    public Texture2D Texture { get; private set; } = texture;
    public float PixelsPerUnit { get; private set; } = pixelsPerUnit;
    public Vector2 ImageSize { get; private set; } = imageSize;
    public Vector2 PivotFromTopLeft { get; private set; } = pivotFromTopLeft;
    public Vector2 ArtSize { get; private set; } = artSize;

    /// <summary>Pixels from each edge inside which the image is fully opaque; 0 when it is not opaque.</summary>
    public int OpaqueInset { get; private set; } = opaqueInset;

    /// <summary>Swaps in a raster at another scale; the old texture is freed.</summary>
    public void Replace(Texture2D texture, float pixelsPerUnit, Vector2 imageSize, Vector2 pivotFromTopLeft, Vector2 artSize, int opaqueInset)
    {
        OpaqueInset = opaqueInset;
        Texture.Dispose();
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        ImageSize = imageSize;
        PivotFromTopLeft = pivotFromTopLeft;
        ArtSize = artSize;
    }
}
