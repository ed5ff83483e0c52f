using BusyFingers.Desktop.Art;
using BusyFingers.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The sprites on the GPU by resource name. A name asked for the first time is queued to the art pipeline and draws
/// nothing until its raster arrives; finished rasters are uploaded on the game thread in <see cref="Upload"/>, once a
/// frame, never waiting on a worker. A texture lives while a holder keeps its name: the scene on screen (every sprite
/// it may show, and any it asks for while it plays), the scenes prepared ahead, the overlay; a name no holder keeps is
/// released. When the window's scale moves far enough to blur, the sprites still kept are rasterized again at the new
/// scale while the old textures keep drawing. The art catalog may still be loading on a worker when the first names
/// are asked for: they are queued until it is there. Canvases and overlays are shown at the stage's scale, not the
/// scene camera's: while the camera shows the world far from the stage's scale, their art is rasterized apart at the
/// stage's scale (<see cref="GetOnStage"/>).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>Holds what the scene on screen shows; names asked for with <see cref="Get"/> join it.</summary>
    public const string SceneHolder = "scene";

    private readonly GraphicsDevice device;
    private readonly Task<ArtCatalog> loading;
    private readonly ArtCache? cache;
    private readonly ILog log;
    private readonly Dictionary<string, SpriteTexture?> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> holders = new(StringComparer.Ordinal);
    private readonly List<string> released = [];
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private ArtCatalog? catalog;
    private ArtPipeline? pipeline;
    private int pixelsPerUnit;
    private int loaded;
    private long loadedBytes;

    /// <summary>The art of canvases at the stage's scale, while the world's is far from it; null while the world's serves.</summary>
    private SpriteTextures? stage;

    public SpriteTextures(GraphicsDevice device, ArtCatalog catalog, ArtCache? cache, ILog log, int pixelsPerUnit)
        : this(device, Task.FromResult(catalog), cache, log, pixelsPerUnit)
    {
    }

    /// <summary>
    /// Takes over a pipeline started before the device existed (at start-up, for the first scene): what it was asked
    /// for is asked for here again, which queues nothing twice, and arrives as if it had been asked for here.
    /// </summary>
    public SpriteTextures(GraphicsDevice device, ArtPipeline started, ArtCatalog catalog, ArtCache? cache, ILog log)
        : this(device, Task.FromResult(catalog), cache, log, started.PixelsPerUnit, started)
    {
    }

    public SpriteTextures(GraphicsDevice device, Task<ArtCatalog> catalog, ArtCache? cache, ILog log, int pixelsPerUnit)
        : this(device, catalog, cache, log, pixelsPerUnit, null)
    {
    }

    private SpriteTextures(GraphicsDevice device, Task<ArtCatalog> catalog, ArtCache? cache, ILog log, int pixelsPerUnit, ArtPipeline? started)
    {
        pipeline = started;
        this.device = device;
        loading = catalog;
        this.cache = cache;
        this.log = log;
        this.pixelsPerUnit = pixelsPerUnit;
        holders[SceneHolder] = new HashSet<string>(StringComparer.Ordinal);
        if (started != null)
        {
            this.catalog = catalog.Result;
        }
        StartWhenCatalogIsIn();
    }

    /// <summary>Pictures downloaded during the run, drawn like art under their own names; set by the host.</summary>
    public Func<string, ArtSource?>? Pictures { get; set; }

    // Read when a name is asked for, so a pipeline made before the host set Pictures still finds them.
    private ArtSource? PictureSource(string name) => Pictures?.Invoke(name);

    /// <summary>The scale sprites are rasterized at.</summary>
    public int PixelsPerUnit => pixelsPerUnit;

    /// <summary>The scale canvas art is rasterized at: the stage's while the world's is far from it, else the world's.</summary>
    public int StagePixelsPerUnit => stage?.PixelsPerUnit ?? pixelsPerUnit;

    /// <summary>Sprites asked for whose rasters have not arrived yet (all of them while the catalog loads).</summary>
    public int Pending => (pipeline?.Pending ?? byName.Count) + (stage?.Pending ?? 0);

    /// <summary>How many sprites are on the GPU.</summary>
    public int Loaded => loaded + (stage?.Loaded ?? 0);

    /// <summary>Bytes of texture memory the loaded sprites take.</summary>
    public long LoadedBytes => loadedBytes + (stage?.LoadedBytes ?? 0);

    /// <summary>Whether the name is known and on the GPU or on its way.</summary>
    public bool IsKept(string name) => byName.ContainsKey(name);

    /// <summary>The sprite's texture, or null while it is on its way (or the name is unknown or broken).</summary>
    public SpriteTexture? Get(string name)
    {
        if (byName.TryGetValue(name, out var known))
        {
            return known;
        }
        holders[SceneHolder].Add(name);
        Ask(name);
        return null;
    }

    /// <summary>
    /// The sprite's texture for a canvas or an overlay, drawn at the stage's scale: the world's texture while the scene
    /// camera shows the world close to that scale; else one rasterized at the stage's scale, the world's standing in
    /// until it arrives.
    /// </summary>
    public SpriteTexture? GetOnStage(string name) => stage?.Get(name) ?? Get(name);

    /// <summary>
    /// Makes <paramref name="holder"/> keep exactly <paramref name="names"/>: those not yet asked for are queued, and
    /// every texture that no holder keeps any more is released.
    /// </summary>
    public void Hold(string holder, IEnumerable<string> names)
    {
        if (!holders.TryGetValue(holder, out var set))
        {
            set = new HashSet<string>(StringComparer.Ordinal);
            holders[holder] = set;
        }
        set.Clear();
        foreach (var name in names)
        {
            set.Add(name);
            if (!byName.ContainsKey(name))
            {
                Ask(name);
            }
        }
        ReleaseUnheld();
        // Canvas art at the stage's scale is asked for by drawing it; only what it already has may be kept.
        stage?.Hold(holder, set.Where(stage.IsKept).ToList());
    }

    /// <summary>
    /// Follows the scene camera's scale for the world and the stage's for canvases: when the two are far apart, canvas
    /// art gets rasterizations of its own at the stage's scale; when they come close again, those are released.
    /// </summary>
    public void FollowScale(float shownPixelsPerUnit, float stagePixelsPerUnit)
    {
        FollowScale(shownPixelsPerUnit);
        var wanted = Math.Max(1, (int)MathF.Round(stagePixelsPerUnit));
        if (!ArtScale.NeedsRerasterize(pixelsPerUnit, wanted))
        {
            stage?.Dispose();
            stage = null;
            return;
        }
        if (stage == null)
        {
            stage = new SpriteTextures(device, loading, cache, log, wanted) { Pictures = PictureSource };
            return;
        }
        stage.FollowScale(wanted);
    }

    /// <summary>Starts over at a new scale when the window now shows art far from the scale it was drawn at.</summary>
    public void FollowScale(float shownPixelsPerUnit)
    {
        var wanted = Math.Max(1, (int)MathF.Round(shownPixelsPerUnit));
        if (!ArtScale.NeedsRerasterize(pixelsPerUnit, wanted))
        {
            return;
        }
        pixelsPerUnit = wanted;
        if (catalog == null)
        {
            return;
        }
        pipeline?.Dispose();
        pipeline = new ArtPipeline(catalog, cache, wanted, pictures: PictureSource);
        // Only what is kept: released art waits until it is asked for again.
        foreach (var name in byName.Keys)
        {
            pipeline.Request(name);
        }
    }

    /// <summary>
    /// Uploads rasters as they arrive until each of <paramref name="names"/> is on the GPU, known to have none, or
    /// being rasterized (the art cache lacked it: too slow to wait for), or <paramref name="limit"/> has passed: the
    /// first frame then shows its scene whole once its art is cached. Only start-up waits here; frames never do. Game
    /// thread only.
    /// </summary>
    /// <param name="names">The sprites to wait for.</param>
    /// <param name="limit">The longest wait.</param>
    /// <param name="rasterizing">Waits for sprites being rasterized too.</param>
    public void UploadPending(IReadOnlyCollection<string> names, TimeSpan limit, bool rasterizing = false)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Upload();
        while (pipeline != null && names.Any(n => IsOnItsWay(n) && (rasterizing || !pipeline.IsRasterizing(n))) && watch.Elapsed < limit)
        {
            pipeline.WaitForResult(TimeSpan.FromTicks(Math.Max(0, (limit - watch.Elapsed).Ticks)));
            Upload();
        }
    }

    /// <summary>Whether any of the names was asked for and is neither on the GPU nor known to be missing or broken.</summary>
    public bool IsAnyOnItsWay(IEnumerable<string> names) => names.Any(IsOnItsWay);

    /// <summary>Asked for, and neither on the GPU nor known to be missing or broken.</summary>
    private bool IsOnItsWay(string name) => byName.TryGetValue(name, out var sprite) && sprite == null && !missing.Contains(name);

    /// <summary>Uploads every raster that has arrived. Game thread only.</summary>
    public void Upload()
    {
        stage?.Upload();
        if (pipeline == null)
        {
            return;
        }
        while (pipeline.TryTake(out var result))
        {
            if (result.PixelsPerUnit != pipeline.PixelsPerUnit || !byName.TryGetValue(result.Name, out var existing))
            {
                continue; // drawn at an old scale, or released while it was on its way
            }
            if (result.Sprite is not { } sprite)
            {
                missing.Add(result.Name);
                log.Info($"art: {result.Error}; it is not drawn");
                continue;
            }
            var image = sprite.Image;
            var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.Pixels);
            var pivot = sprite.PivotPixels / sprite.PixelsPerUnit;
            var opaque = result.OpaqueInset;
            if (existing != null)
            {
                loadedBytes -= Bytes(existing.Texture);
                existing.Replace(texture, sprite.PixelsPerUnit, sprite.ImageSizeUnits, pivot, sprite.SizeUnits, opaque);
            }
            else
            {
                byName[result.Name] = new SpriteTexture(texture, sprite.PixelsPerUnit, sprite.ImageSizeUnits, pivot, sprite.SizeUnits, opaque);
                loaded++;
            }
            loadedBytes += Bytes(texture);
        }
    }

    private void StartWhenCatalogIsIn()
    {
        if (pipeline != null || !loading.IsCompleted)
        {
            return;
        }
        // A broken art folder is a fault of the build, as loud here as if it were loaded on this thread.
        catalog = loading.GetAwaiter().GetResult();
        pipeline = new ArtPipeline(catalog, cache, pixelsPerUnit, pictures: PictureSource);
        foreach (var name in byName.Keys.ToList())
        {
            Ask(name);
        }
    }

    private void Ask(string name)
    {
        byName.TryAdd(name, null);
        StartWhenCatalogIsIn();
        if (pipeline != null && !pipeline.Request(name))
        {
            missing.Add(name);
            log.Info($"art: no sprite \"{name}\" in {catalog!.Root}; it is not drawn");
        }
    }

    /// <summary>Checks once a frame whether a catalog still loading has arrived; call before <see cref="Upload"/>.</summary>
    public void Poll()
    {
        StartWhenCatalogIsIn();
        stage?.Poll();
    }

    private void ReleaseUnheld()
    {
        released.Clear();
        foreach (var name in byName.Keys)
        {
            if (!IsHeld(name))
            {
                released.Add(name);
            }
        }
        foreach (var name in released)
        {
            if (byName.Remove(name, out var sprite) && sprite != null)
            {
                loadedBytes -= Bytes(sprite.Texture);
                sprite.Texture.Dispose();
                loaded--;
            }
            missing.Remove(name);
            pipeline?.Forget(name);
        }
    }

    private bool IsHeld(string name)
    {
        foreach (var set in holders.Values)
        {
            if (set.Contains(name))
            {
                return true;
            }
        }
        return false;
    }

    private static long Bytes(Texture2D texture) => (long)texture.Width * texture.Height * 4;

    public void Dispose()
    {
        stage?.Dispose();
        stage = null;
        pipeline?.Dispose();
        foreach (var sprite in byName.Values)
        {
            sprite?.Texture.Dispose();
        }
        byName.Clear();
    }
}
