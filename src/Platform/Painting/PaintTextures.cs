using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>Turns the engine's textures back into the kit's rasters.</summary>
internal static class PaintTextures
{
    public static PixelLayer Layer(IPaintTexture texture) =>
        texture as PixelLayer ?? throw new ArgumentException($"\"{texture.Name}\" is not a texture of the painting kit", nameof(texture));

    public static PixelLayer? LayerOrNull(IPaintTexture? texture) => texture == null ? null : Layer(texture);
}
