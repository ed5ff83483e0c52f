/*
 * Turns drawing calls into stamps on a layer. StrokeTo carries a stroke point by point: it opens
 * the session when the target changes and hands the pixel to the path, which calls back through
 * StampAt wherever a stamp belongs. Lay then picks the ready pen image and passes it to the
 * session, and a flush ends the call. StampOnce lays one stamp with any pen and leaves the path
 * open there, so later StrokeTo calls on the same target carry on from it. Opacity, blend, eraser
 * and source picture travel in a StrokeLook, apart from each stamp's tint.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// What both canvases share: the main layer and its surface, pen and canvas materials, the open stroke (its path and
/// session), and turning screen points into layer pixels. Every call that draws ends by laying its stamps onto the
/// layer, so the layer is always up to date between calls.
/// </summary>
public abstract class PaintCanvas : IPaintCanvas, IStampSink
{
    private readonly PaintingService service;
    private readonly StrokeSession session = new();
    private readonly StrokePath path = new();
    private readonly PaintSurface surface;
    private PenPhases? strokePen;
    /// <summary>
    /// Kept apart from strokePen, so a single stamp with another pen does not throw away the copies
    /// cached for the stroke.
    /// </summary>
    private PenPhases? stampPen;
    private PaintMaterial strokeMaterial;
    private PixelLayer? sourceAtSize;
    private long sourceVersion = -1;
    private PixelLayer? lastSource;
    private IPaintTexture? source;

    protected PaintCanvas(PaintingService service, SceneObject owner, int width, int height, bool inUi)
    {
        this.service = service;
        Owner = owner;
        Width = width;
        Height = height;
        InUi = inUi;
        Main = new PixelLayer($"{owner.Name} main layer", width, height);
        Pen = new PaintMaterial();
        Material = new PaintMaterial();
        strokeMaterial = Pen;
        // The surface shares Material, so that material's alpha fades the whole layer on screen.
        // Its natural size is 100 pixels to a unit: 800 x 600 pixels show as 8 x 6.
        surface = service.AddSurface(owner, Main, Material, 0, PaintSurface.NaturalSize(Main));
    }

    public ISceneObject Owner { get; }
    public int Width { get; }
    public int Height { get; }
    public bool InUi { get; }
    public PixelLayer Main { get; }
    public PaintMaterial Pen { get; }
    public PaintMaterial Material { get; }
    public IPaintTexture MainLayer => Main;
    public IPaintMaterial PenMaterial => Pen;
    public IPaintMaterial CanvasMaterial => Material;
    public Rgba PenColor { get; set; } = Rgba.White;
    public float BrushScale { get; set; } = 1f;
    public float Smoothing { get; set; }
    public StrokeMode Mode { get; set; } = StrokeMode.Line;
    public bool Eraser { get; set; }

    /// <summary>
    /// A texture from outside the kit throws here and leaves the previous picture in place.
    /// Resetting the version makes SourceAtSize redraw its copy even if the same picture is set
    /// again.
    /// </summary>
    public IPaintTexture? SourcePicture
    {
        get => source;
        set
        {
            source = value == null ? null : PaintTextures.Layer(value);
            sourceVersion = -1;
        }
    }

    /// <summary>
    /// Stays true while a stroke is broken off the picture, because the session still has its
    /// target. Setting true does nothing; strokes open only through StrokeTo and StampOnce.
    /// </summary>
    public bool IsDrawing
    {
        get => path.IsOpen || session.Target != null;
        set
        {
            if (!value)
            {
                EndStroke();
            }
        }
    }

    public int SortingOrder
    {
        get => surface.SortingOrder;
        set => surface.SortingOrder = value;
    }

    /// <summary>Where the layer is shown, in local units of the owner.</summary>
    public Vector2 ShownSize
    {
        get => surface.Size;
        set => surface.Size = value;
    }

    public void EndStroke()
    {
        if (path.IsOpen)
        {
            // The path is ended first because it is given this canvas as its sink and can still
            // send stamps, which need the session open.
            path.End(Spacing(strokePen), this);
        }
        session.End();
    }

    public void Clear() => Main.Clear();

    public void ShowAll()
    {
        if (source != null)
        {
            Main.CopyFrom(source);
        }
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint, ICamera? camera)
    {
        var world = (camera ?? service.Camera).ScreenToWorld(new Vector3(screenPoint, 0f));
        var local = Owner.InverseTransformPoint(world);
        // In the UI a local unit is one layer pixel, elsewhere it is 100 of them. LocalToPixel
        // uses the matching factor, so the two must change together.
        var k = InUi ? 100f : 1f;
        return new Vector2(local.X * k, local.Y * k);
    }

    public bool Contains(Vector2 localPoint) => OnLayer(LocalToPixel(localPoint));

    /// <summary>A local point as a layer pixel position (x right, y down from the top-left corner).</summary>
    public Vector2 LocalToPixel(Vector2 local)
    {
        // Moves the origin from the centre to the top-left corner and turns y downwards. Outside
        // the UI, on an 800 x 600 layer, local (1, 2) becomes x = 100 + 400 = 500 and y = 300 -
        // 200 = 100.
        var k = InUi ? 1f : 100f;
        return new Vector2((local.X * k) + (Width / 2f), (Height / 2f) - (local.Y * k));
    }

    protected Vector2 PixelOf(Vector2 point, ICamera? camera, bool isLocal) => LocalToPixel(isLocal ? point : ScreenToLocal(point, camera));

    protected bool TryScreenLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var screen = service.Screen;
        // The upper edges are exclusive: on a screen 1080 wide, x = 1079.5 passes and 1080 fails.
        // NaN and infinities are refused before any conversion.
        if (!float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y) || screenPoint.X < 0 || screenPoint.Y < 0
            || screenPoint.X >= screen.Width || screenPoint.Y >= screen.Height)
        {
            localPoint = default;
            return false;
        }
        localPoint = ScreenToLocal(screenPoint, null);
        return true;
    }

    protected PixelLayer LayerOf(IPaintTexture texture) => PaintTextures.Layer(texture);

    /// <summary>Carries the stroke on <paramref name="target"/> to a layer pixel.</summary>
    protected void StrokeTo(PixelLayer target, Vector2 pixel, bool outside)
    {
        // Only a change of target puts Pen back as the stroke material. A stroke carried on from
        // StampOnce on the same layer keeps the opacity of the material given there.
        if (session.Target != target)
        {
            EndStroke();
            strokeMaterial = Pen;
            session.Begin(target, Look());
        }
        // Pen and look are read again on each call, so a new scale, colour or mode takes effect in
        // the middle of a stroke.
        strokePen = Phases(strokePen, PenShape(), BrushScale);
        session.Look = Look();
        // With outside set, the path runs on past the edge instead of breaking, so the line keeps
        // its course to points off the layer.
        if (!outside && !OnLayer(pixel))
        {
            // Off the picture the stroke breaks; it starts afresh where the finger comes back.
            if (path.IsOpen)
            {
                path.End(Spacing(strokePen), this);
            }
        }
        else if (!path.IsOpen)
        {
            path.Begin(pixel, this);
        }
        else
        {
            path.Add(pixel, Smoothing, Spacing(strokePen), this);
        }
        session.Flush();
    }

    /// <summary>One stamp of any pen at a layer pixel, opening a stroke there.</summary>
    protected void StampOnce(PixelLayer target, Vector2 pixel, PixelLayer pen, float penScale, PaintMaterial material)
    {
        EndStroke();
        strokeMaterial = material;
        session.Begin(target, Look());
        stampPen = Phases(stampPen, pen, penScale);
        Lay(stampPen!, pixel, TintAt(0f));
        // Without a sink the path has nowhere to send a stamp, so the one laid above is the only
        // one at this point.
        path.Begin(pixel, null);
        session.Flush();
    }

    void IStampSink.StampAt(Vector2 centre, float distance)
    {
        // With no usable pen, or in a mode that does not draw, the path still advances but leaves
        // no mark.
        if (strokePen != null && Draws(Mode))
        {
            Lay(strokePen, centre, TintAt(distance));
        }
    }

    private void Lay(PenPhases pen, Vector2 centre, uint tint)
    {
        // Goes from centre to top-left corner, then to the nearest prepared shift. A pen 10 wide
        // at x = 20.3 starts at 15.3, which gives left = 15 and the quarter-pixel copy.
        var image = pen.For(centre.X - (pen.Width / 2f), centre.Y - (pen.Height / 2f), out var left, out var top);
        session.Stamp(image, left, top, tint);
    }

    private uint TintAt(float distance)
    {
        // A white, opaque tint leaves the source picture's own colours unchanged. Elsewhere the
        // tint is made with alpha 1, because PenColor.A is already counted in Look and would
        // otherwise apply twice.
        if (Mode == StrokeMode.Scribble && source != null)
        {
            return uint.MaxValue;
        }
        var c = Mode == StrokeMode.RainbowLine ? Rainbow.At(distance) : PenColor;
        return PixelOps.Premultiply(c.R, c.G, c.B, 1f);
    }

    /// <summary>
    /// Material alpha and pen alpha multiply: 0.5 and 0.5 give 0.25. The eraser takes no source
    /// picture, even in Scribble mode.
    /// </summary>
    private StrokeLook Look() => new(
        Material.Blend,
        Eraser,
        strokeMaterial.Alpha * Math.Clamp(PenColor.A, 0f, 1f),
        Mode == StrokeMode.Scribble && !Eraser ? SourceAtSize() : null);

    private static bool Draws(StrokeMode mode) => mode is StrokeMode.Line or StrokeMode.RainbowLine or StrokeMode.Scribble;

    private PixelLayer? PenShape() => PaintTextures.LayerOrNull(Pen.MainTexture);

    private static PenPhases? Phases(PenPhases? cached, PixelLayer? pen, float scale)
    {
        if (pen == null || !float.IsFinite(scale) || scale <= 0f)
        {
            return null;
        }
        // Rounding to hundredths lets tiny changes of scale reuse the cached copies: 0.337 and
        // 0.342 both become 0.34. The floor of 0.01 keeps a positive scale such as 0.004 from
        // rounding to zero.
        var quantised = MathF.Round(scale * 100f) / 100f;
        quantised = Math.Max(quantised, 0.01f);
        return cached != null && cached.Matches(pen, quantised) ? cached : new PenPhases(pen, quantised);
    }

    /// <summary>One stamp per quarter of the pen's width.</summary>
    private static float Spacing(PenPhases? pen) => Math.Max(1f, (pen?.Width ?? 4) * 0.25f);

    private bool OnLayer(Vector2 pixel) => pixel.X >= 0f && pixel.Y >= 0f && pixel.X < Width && pixel.Y < Height;

    /// <summary>The source picture at the canvas's size, redrawn when it is of another size or has changed.</summary>
    private PixelLayer? SourceAtSize()
    {
        if (source is not PixelLayer picture)
        {
            return null;
        }
        if (picture.Width == Width && picture.Height == Height)
        {
            return picture;
        }
        // Versions belong to each picture, so two pictures can carry the same number; identity is
        // compared as well. The copy is allocated once and refilled, which works because Width and
        // Height are fixed.
        if (sourceAtSize == null || sourceVersion != picture.Version || !ReferenceEquals(picture, lastSource))
        {
            sourceAtSize ??= new PixelLayer($"{Owner.Name} source", Width, Height);
            sourceAtSize.CopyFrom(picture);
            sourceVersion = picture.Version;
            lastSource = picture;
        }
        return sourceAtSize;
    }
}
