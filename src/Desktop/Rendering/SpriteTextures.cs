using BusyFingers.Desktop.Art;
using BusyFingers.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The sprites on the GPU by resource name. A name asked for the first time is queued to the art pipeline and draws
/// nothing until its raster arrives; finished rasters are uploaded on the game thread in <see cref="Upload"/>, once a
/// frame, never waiting on a worker. When the window's scale moves far enough to blur, every sprite is rasterized
/// again at the new scale while the old textures keep drawing.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ArtCatalog catalog;
    private readonly ArtCache? cache;
    private readonly ILog log;
    private readonly Dictionary<string, SpriteTexture?> byName = new(StringComparer.Ordinal);
    private ArtPipeline pipeline;

    public SpriteTextures(GraphicsDevice device, ArtCatalog catalog, ArtCache? cache, ILog log, int pixelsPerUnit)
    {
        this.device = device;
        this.catalog = catalog;
        this.cache = cache;
        this.log = log;
        pipeline = new ArtPipeline(catalog, cache, pixelsPerUnit);
    }

    /// <summary>The scale the current pipeline rasterizes at.</summary>
    public int PixelsPerUnit => pipeline.PixelsPerUnit;

    /// <summary>Sprites asked for whose rasters have not arrived yet.</summary>
    public int Pending => pipeline.Pending;

    /// <summary>How many sprites are on the GPU.</summary>
    public int Loaded { get; private set; }

    /// <summary>The sprite's texture, or null while it is on its way (or the name is unknown or broken).</summary>
    public SpriteTexture? Get(string name)
    {
        if (byName.TryGetValue(name, out var known))
        {
            return known;
        }
        byName[name] = null;
        if (!pipeline.Request(name))
        {
            log.Info($"art: no sprite \"{name}\" in {catalog.Root}; it is not drawn");
        }
        return null;
    }

    /// <summary>Starts over at a new scale when the window now shows art far from the scale it was drawn at.</summary>
    public void FollowScale(float shownPixelsPerUnit)
    {
        var wanted = Math.Max(1, (int)MathF.Round(shownPixelsPerUnit));
        if (!ArtScale.NeedsRerasterize(pipeline.PixelsPerUnit, wanted))
        {
            return;
        }
        pipeline.Dispose();
        pipeline = new ArtPipeline(catalog, cache, wanted);
        foreach (var name in byName.Keys)
        {
            pipeline.Request(name);
        }
    }

    /// <summary>Uploads every raster that has arrived. Game thread only.</summary>
    public void Upload()
    {
        while (pipeline.TryTake(out var result))
        {
            if (result.PixelsPerUnit != pipeline.PixelsPerUnit)
            {
                continue;
            }
            if (result.Sprite is not { } sprite)
            {
                log.Info($"art: {result.Error}; it is not drawn");
                continue;
            }
            var image = sprite.Image;
            var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.Pixels);
            var pivot = sprite.PivotPixels / sprite.PixelsPerUnit;
            if (byName.GetValueOrDefault(result.Name) is { } existing)
            {
                existing.Replace(texture, sprite.PixelsPerUnit, sprite.ImageSizeUnits, pivot, sprite.SizeUnits, OpaqueRim.Measure(image));
            }
            else
            {
                byName[result.Name] = new SpriteTexture(texture, sprite.PixelsPerUnit, sprite.ImageSizeUnits, pivot, sprite.SizeUnits, OpaqueRim.Measure(image));
                Loaded++;
            }
        }
    }

    public void Dispose()
    {
        pipeline.Dispose();
        foreach (var sprite in byName.Values)
        {
            sprite?.Texture.Dispose();
        }
        byName.Clear();
    }
}
