using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// The painting kit of a running game: the canvases and shown textures of the current scene (gone when the next one
/// loads), pictures from the art folder, and the gallery. The window draws <see cref="Surfaces"/>.
/// </summary>
public sealed class PaintingService : IPainting
{
    private readonly List<PaintSurface> surfaces = [];
    private readonly Dictionary<ISceneObject, PaintCanvas> canvases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ISceneObject, KitChecker> checkers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, PixelLayer?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LineArtPage?> lineArts = new(StringComparer.Ordinal);
    private readonly SpritePictures art;
    private readonly LayOp lay = new();
    private readonly ILog log;

    public PaintingService(ICamera camera, IScreen screen, ILog log, string? artFolder, string? galleryFolder)
    {
        Camera = camera;
        Screen = screen;
        this.log = log;
        art = new SpritePictures(artFolder);
        Gallery = new PictureGallery(galleryFolder, log);
    }

    public ICamera Camera { get; }
    public IScreen Screen { get; }
    public IPictureGallery Gallery { get; }

    /// <summary>Everything shown this scene, in the order it was made.</summary>
    public IReadOnlyList<PaintSurface> Surfaces => surfaces;

    /// <summary>Grows whenever the scene's surfaces are dropped, so the window can let their textures go.</summary>
    public int Generation { get; private set; }

    /// <summary>Pixel layers the kit holds for the scene: canvases, shown surfaces, pictures and line art read from the art.</summary>
    public int LayersHeld => canvases.Count + surfaces.Count + pictures.Count + lineArts.Count;

    public ITwoLayerCanvas AddTwoLayerCanvas(ISceneObject owner, int width, int height, bool inUi = false) =>
        Register(new TwoLayerCanvas(this, Free(owner), width, height, inUi));

    public ISingleLayerCanvas AddSingleLayerCanvas(ISceneObject owner, int width, int height) =>
        Register(new SingleLayerCanvas(this, Free(owner), width, height));

    public IPaintCanvas? CanvasOf(ISceneObject owner) => canvases.GetValueOrDefault(owner);

    public IPaintTexture? Picture(string sprite) => PictureLayer(sprite);

    public PixelLayer? PictureLayer(string sprite)
    {
        if (!pictures.TryGetValue(sprite, out var layer))
        {
            layer = art.Load(sprite, out var problem);
            if (layer == null)
            {
                log.Info($"painting: no picture \"{sprite}\" ({problem})");
            }
            pictures[sprite] = layer;
        }
        return layer;
    }

    public IPaintTexture NewTexture(int width, int height, string name = "texture") => new PixelLayer(name, width, height);

    public IPaintMaterial NewMaterial() => new PaintMaterial();

    public void Show(ISceneObject owner, IPaintTexture? texture, int sortingOrder = 0, Vector2? size = null)
    {
        surfaces.RemoveAll(s => ReferenceEquals(s.Owner, owner) && s.Material == null);
        if (texture != null)
        {
            var layer = PaintTextures.Layer(texture);
            surfaces.Add(new PaintSurface(Owned(owner), layer, null, sortingOrder, size ?? PaintSurface.NaturalSize(layer)));
        }
    }

    public IProgressChecker AddChecker(ISingleLayerCanvas canvas, IReadOnlyList<Vector2> checkPoints)
    {
        var checker = new KitChecker(canvas, checkPoints);
        checkers[canvas.Owner] = checker;
        return checker;
    }

    public IProgressChecker? CheckerOf(ISceneObject owner) => checkers.GetValueOrDefault(owner);

    public ICheckPointSet NewCheckPoints(IReadOnlyList<Vector2> points, float reach) => new CheckPointGrid(points, reach);

    public IUndoHistory NewHistory(IPaintTexture texture, int depth) => new UndoHistory(texture, depth);

    public ILineArt? LineArt(string sprite)
    {
        if (!lineArts.TryGetValue(sprite, out var page))
        {
            page = PictureLayer(sprite) is { } lines ? new LineArtPage(lines) : null;
            lineArts[sprite] = page;
        }
        return page;
    }

    public void Lay(IPaintTexture source, IPaintTexture destination, IPaintMaterial material) =>
        lay.Lay(PaintTextures.Layer(source), PaintTextures.Layer(destination), Materials.Of(material));

    internal PaintSurface AddSurface(SceneObject owner, PixelLayer layer, PaintMaterial material, int order, Vector2 size)
    {
        var surface = new PaintSurface(owner, layer, material, order, size);
        surfaces.Add(surface);
        return surface;
    }

    /// <summary>The scene is going: its canvases, shown textures and pictures go with it.</summary>
    public void UnloadScene()
    {
        foreach (var canvas in canvases.Values)
        {
            canvas.EndStroke();
        }
        canvases.Clear();
        checkers.Clear();
        surfaces.Clear();
        pictures.Clear();
        lineArts.Clear();
        Generation++;
    }

    private T Register<T>(T canvas) where T : PaintCanvas
    {
        canvases[canvas.Owner] = canvas;
        return canvas;
    }

    /// <summary>An object of the scene with no canvas yet: one canvas per object.</summary>
    private SceneObject Free(ISceneObject owner) =>
        canvases.ContainsKey(owner) ? throw new InvalidOperationException($"\"{owner.Name}\" already carries a canvas") : Owned(owner);

    private static SceneObject Owned(ISceneObject owner) =>
        owner as SceneObject ?? throw new ArgumentException("a canvas goes on an object of the scene", nameof(owner));
}
