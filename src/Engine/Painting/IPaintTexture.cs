namespace BusyFingers.Engine;

/// <summary>
/// A raster of the painting kit: premultiplied RGBA, 8 bits a channel, rows from the top, at 100 pixels per world
/// unit. Canvas layers, pictures made from sprites and working textures are all of this kind.
/// </summary>
public interface IPaintTexture
{
    string Name { get; }
    int Width { get; }
    int Height { get; }

    /// <summary>The raw bytes: R, G, B, A per pixel, premultiplied, rows from the top.</summary>
    ReadOnlySpan<byte> Pixels { get; }

    /// <summary>The straight (not premultiplied) colour of one pixel; outside the raster, clear.</summary>
    Rgba PixelAt(int x, int y);

    /// <summary>Copies another texture's pixels; one of another size is drawn stretched over this one.</summary>
    void CopyFrom(IPaintTexture source);

    void Clear();
}
