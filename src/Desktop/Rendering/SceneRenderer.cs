using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws frames in two steps. <see cref="Record"/> lists what the frame shows: bars over the whole back buffer, the
/// stage filled with the scene's background, every visible part of the world back to front clipped to the stage (so
/// off-stage items stay hidden), the canvases in stage units over it, the runtime's overlay layer (advert cards and banner), then the tools' layer; and
/// compares it with the frame on screen. <see cref="Present"/> draws only the area that changed into the kept picture
/// and copies that to the back buffer. A frame that changed nothing need not be drawn at all.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteTextures textures;
    private readonly WorldText text;
    private readonly ParticleDrawer particles;
    private readonly SoftBodyDrawer softBodies;
    private readonly DrawList list = new();
    private readonly Texture2D white;
    private readonly OverlayDrawer adverts;
    private readonly PaintSurfaceDrawer paint;
    private readonly PaintLayerTextures paintTextures;
    private readonly Action<DrawList> gatherPaint;
    private GameRuntime? drawing;
    private readonly FramePlayer player;
    private readonly FrameTarget target;
    private FrameRecording shown = new();
    private FrameRecording next = new();
    private bool shownValid;
    private bool recorded;
    // Whether the kept picture holds the frame on screen (a frame drawn straight to the back buffer leaves it behind).
    private bool keptValid;
    private Rectangle changed;
    private Camera2D? stageCamera;

    public SceneRenderer(GraphicsDevice device, SpriteTextures textures, WorldText text, ParticleDrawer particles)
    {
        this.device = device;
        this.textures = textures;
        this.text = text;
        this.particles = particles;
        softBodies = new SoftBodyDrawer(textures);
        Batch = new QuadBatch();
        player = new FramePlayer(device);
        target = new FrameTarget(device);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([Color.White]);
        adverts = new OverlayDrawer(textures, white, text);
        paintTextures = new PaintLayerTextures(device);
        paint = new PaintSurfaceDrawer(paintTextures);
        gatherPaint = l => paint.Gather(l, drawing!.PaintingKit);
    }

    public QuadBatch Batch { get; }

    /// <summary>A 1x1 white texture, for flat quads.</summary>
    public Texture2D White => white;

    /// <summary>Drawn after the world each frame, in back-buffer pixels; null draws no overlay.</summary>
    public Action<ScreenLayer>? Overlay { get; set; }

    /// <summary>Items drawn in the last frame.</summary>
    public int LastItemCount => list.Count;

    /// <summary>Draw calls sent by the last presented frame.</summary>
    public int LastDrawCalls => player.DrawCalls;

    /// <summary>The area of the back buffer the last recorded frame changes; empty when it changes nothing.</summary>
    public Rectangle Changed => changed;

    /// <summary>The area drawn again by the last presented frame.</summary>
    public Rectangle LastDrawnArea { get; private set; }

    /// <summary>Asks for the overlay's sprites (advert cards and banner) and keeps them, so a card is ready the moment it opens.</summary>
    public void PreloadOverlay() => adverts.Preload();

    /// <summary>Makes the next frame draw everything again (for pixels that change without their quads changing).</summary>
    public void Invalidate() => shownValid = false;

    /// <summary>Lists this frame's quads and finds what changed since the frame on screen; true when anything did.</summary>
    /// <param name="runtime">The game whose frame it is.</param>
    /// <param name="backgroundOnly">Only the bars and the scene's background colour (a scene whose art is still being made).</param>
    public bool Record(GameRuntime runtime, bool backgroundOnly = false)
    {
        var pp = device.PresentationParameters;
        var size = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        var full = new Rectangle(Point.Zero, size);
        Batch.BeginFrame(next, size);
        var pixels = Matrix.CreateOrthographicOffCenter(0, size.X, size.Y, 0, -1f, 1f);
        Batch.Begin(pixels, full);
        new ScreenLayer(Batch, white, size.X, size.Y).FillOpaque(full, StageView.BarColour);
        Batch.End();
        var stage = StageView.Of(runtime.CameraRig);
        Batch.Begin(stage.Projection, stage.Pixels);
        DrawBackground(runtime);
        if (backgroundOnly)
        {
            list.Clear();
        }
        else
        {
            drawing = runtime;
            list.Gather(runtime.World, gatherPaint);
            particles.Prepare();
        }
        var ppu = runtime.CameraRig.PixelsPerUnit;
        foreach (ref readonly var item in list.Items)
        {
            Draw(item, ppu);
        }
        Batch.End();
        paint.EndFrame();
        stageCamera ??= new Camera2D(runtime.Screen);
        if (!backgroundOnly)
        {
            DrawCanvases(runtime, stageCamera);
            adverts.Draw(Batch, runtime, stageCamera);
        }
        if (Overlay is { } overlay)
        {
            Batch.Begin(pixels, full);
            overlay(new ScreenLayer(Batch, white, size.X, size.Y));
            Batch.End();
        }
        changed = shownValid ? FrameDiff.Changed(shown, next) : full;
        // Painted pixels change under quads that stay the same.
        changed = paint.Repainted.IsEmpty ? changed : changed.IsEmpty ? paint.Repainted : Rectangle.Union(changed, paint.Repainted);
        recorded = true;
        return !changed.IsEmpty;
    }

    /// <summary>
    /// Draws the recorded frame's changed area (all of it when <paramref name="whole"/>) into the kept picture and
    /// copies the picture to the back buffer; with no frame recorded since, only copies it. A frame that changed most
    /// of the picture (three quarters or more) is drawn whole straight into the back buffer instead, where copying the
    /// kept picture would cost more than drawing the rest, and the kept picture is brought up to date when a later
    /// frame needs it.
    /// </summary>
    public void Present(bool whole = false)
    {
        var full = new Rectangle(Point.Zero, next.TargetSize);
        if (recorded && !whole && (long)changed.Width * changed.Height >= (long)full.Width * full.Height * 3 / 4)
        {
            recorded = false;
            device.SetRenderTarget(null);
            player.Play(next, full);
            LastDrawnArea = full;
            Shown(keptToo: false);
            return;
        }
        DrawKept(whole);
        target.CopyToBackBuffer();
    }

    /// <summary>
    /// Draws the recorded frame's changed area (all of it when <paramref name="whole"/>, or when the kept picture is
    /// behind) into the kept picture; with none recorded, brings a kept picture that is behind up to the frame shown.
    /// </summary>
    private void DrawKept(bool whole)
    {
        if (!recorded)
        {
            CatchUpKept();
            return;
        }
        recorded = false;
        var size = next.TargetSize;
        var area = target.Fit(size) || whole || !keptValid ? new Rectangle(Point.Zero, size) : changed;
        target.BeginDrawing();
        player.Play(next, area);
        LastDrawnArea = area;
        device.SetRenderTarget(null);
        Shown(keptToo: true);
    }

    /// <summary>Redraws the frame on screen into the kept picture when it was drawn straight to the back buffer.</summary>
    private void CatchUpKept()
    {
        if (keptValid || !shownValid)
        {
            return;
        }
        var size = shown.TargetSize;
        target.Fit(size);
        target.BeginDrawing();
        player.Play(shown, new Rectangle(Point.Zero, size));
        device.SetRenderTarget(null);
        keptValid = true;
    }

    /// <summary>The recorded frame is now the one on screen (and in the kept picture, or not).</summary>
    private void Shown(bool keptToo)
    {
        (shown, next) = (next, shown);
        shownValid = true;
        keptValid = keptToo;
        changed = Rectangle.Empty;
    }

    /// <summary>
    /// The kept picture as last presented, copied to the back buffer again and read from there, rows top to bottom
    /// (what the window shows, whether or not the last frame was drawn).
    /// </summary>
    public Color[] ReadKeptFrame()
    {
        CatchUpKept();
        target.CopyToBackBuffer();
        return ScreenCapture.Read(device, out _, out _);
    }

    private void DrawBackground(GameRuntime runtime)
    {
        var bg = runtime.CurrentScene?.Background ?? new BusyFingers.Engine.Rgba(1f, 1f, 1f);
        var colour = new Color(bg.R, bg.G, bg.B, 1f);
        var camera = runtime.CameraRig;
        var halfH = camera.OrthographicSize;
        var halfW = halfH * camera.Aspect;
        var c = camera.Position;
        Batch.DrawOpaque(white,
            Vertices.At(c.X - halfW, c.Y + halfH, colour, 0, 0), Vertices.At(c.X + halfW, c.Y + halfH, colour, 1, 0),
            Vertices.At(c.X - halfW, c.Y - halfH, colour, 0, 1), Vertices.At(c.X + halfW, c.Y - halfH, colour, 1, 1));
    }

    /// <summary>One gathered thing of the world or of a canvas.</summary>
    private void Draw(in DrawItem item, float ppu)
    {
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(item.Object);
                break;
            case DrawKind.Text:
                text.Draw(Batch, item.Object, ppu);
                break;
            case DrawKind.Particles:
                particles.Draw(Batch, item.Object);
                break;
            case DrawKind.Paint:
                paint.Draw(Batch, item.Object);
                break;
            case DrawKind.SoftBody:
                softBodies.Draw(Batch, item.Object);
                break;
        }
    }

    private void DrawSprite(SceneObject obj)
    {
        var part = obj.SpriteRenderer!;
        if (Texture(part.Sprite!) is not { } sprite)
        {
            return;
        }
        var t = part.Color;
        var colour = new Color(t.R * t.A, t.G * t.A, t.B * t.A, t.A);
        if (part.ClipTo == null && part.CutOutBy == null)
        {
            if (obj.RectPart == null && t.A >= 1f && sprite.OpaqueInset > 0 && sprite.Texture.Width * sprite.Texture.Height >= LargePicture)
            {
                DrawOpaquePicture(obj, sprite, part.FlipX, colour);
                return;
            }
            DrawImage(obj, sprite, colour);
            return;
        }
        var masked = false;
        if (part.ClipTo is { } mask)
        {
            // Only the part inside the mask object's sprite shows (a fill revealed by a sliding mask).
            if (mask.SpriteRenderer?.Sprite is not { } maskName || Texture(maskName) is not { } maskSprite)
            {
                return;
            }
            Batch.BeginMask();
            DrawStencil(mask, maskSprite);
            masked = true;
        }
        if (part.CutOutBy is { } cutter)
        {
            // Nothing shows where the cutters are opaque (bite marks out of a cake).
            Batch.BeginCut(intoMask: masked);
            var before = Batch.Recording.QuadCount;
            var cutters = new CutterQuads(this);
            CutOutShapes.Visit(cutter, obj, ref cutters);
            // The stencil is prepared by the first cutter drawn: with none yet (a cake not bitten) there is nothing
            // to test against, and the sprite is drawn whole.
            masked |= Batch.Recording.QuadCount > before;
        }
        if (!masked)
        {
            Batch.EndMasked();
            DrawImage(obj, sprite, colour);
            return;
        }
        Batch.BeginMasked();
        DrawImage(obj, sprite, colour);
        Batch.EndMasked();
    }

    /// <summary>An object's sprite drawn into the stencil: only its shape counts, not its colour or alpha.</summary>
    internal void DrawStencil(SceneObject obj)
    {
        if (Texture(obj.SpriteRenderer!.Sprite!) is { } sprite)
        {
            DrawStencil(obj, sprite);
        }
    }

    private void DrawStencil(SceneObject obj, SpriteTexture sprite)
    {
        var m = SpriteGeometry.Corners(obj.LocalToWorld, sprite.ImageSize, sprite.PivotFromTopLeft, obj.SpriteRenderer!.FlipX);
        DrawQuad(sprite.Texture, m, Color.White);
    }

    /// <summary>Pictures of at least this many pixels (a quarter of the design stage) are worth drawing in parts.</summary>
    private const int LargePicture = 540 * 960 / 4;

    /// <summary>
    /// A large opaque picture (a backdrop) is drawn without blending where that gives the same pixels: the software
    /// rasterizer then writes its inside instead of mixing it, which is most of a full-stage layer's cost. Only the thin
    /// rim where filtering reaches soft or transparent pixels is blended, as four strips around the opaque inside.
    /// </summary>
    private void DrawOpaquePicture(SceneObject obj, SpriteTexture sprite, bool flipX, Color colour)
    {
        var w = sprite.Texture.Width;
        var h = sprite.Texture.Height;
        // Pixels inside [k, size - k] sample only texels from k - 1 on, which are all opaque.
        var k = sprite.OpaqueInset + 1;
        DrawPart(obj, sprite, flipX, colour, k, k, w - k, h - k, opaque: true);
        DrawPart(obj, sprite, flipX, colour, 0, 0, w, k, opaque: false);
        DrawPart(obj, sprite, flipX, colour, 0, h - k, w, h, opaque: false);
        DrawPart(obj, sprite, flipX, colour, 0, k, k, h - k, opaque: false);
        DrawPart(obj, sprite, flipX, colour, w - k, k, w, h - k, opaque: false);
    }

    /// <summary>The part of a sprite between two texel corners, placed where it lies in the whole sprite.</summary>
    private void DrawPart(SceneObject obj, SpriteTexture sprite, bool flipX, Color colour, int x0, int y0, int x1, int y1, bool opaque)
    {
        var ppu = sprite.PixelsPerUnit;
        var size = new System.Numerics.Vector2((x1 - x0) / ppu, (y1 - y0) / ppu);
        var pivot = sprite.PivotFromTopLeft - new System.Numerics.Vector2(x0 / ppu, y0 / ppu);
        var q = SpriteGeometry.Corners(obj.LocalToWorld, size, pivot, flipX);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var tl = Vertices.At(q.TopLeft, colour, x0 / w, y0 / h);
        var tr = Vertices.At(q.TopRight, colour, x1 / w, y0 / h);
        var bl = Vertices.At(q.BottomLeft, colour, x0 / w, y1 / h);
        var br = Vertices.At(q.BottomRight, colour, x1 / w, y1 / h);
        if (opaque)
        {
            Batch.DrawOpaque(sprite.Texture, tl, tr, bl, br);
        }
        else
        {
            Batch.Draw(sprite.Texture, tl, tr, bl, br);
        }
    }

    private void DrawQuad(Texture2D texture, in QuadCorners q, Color colour) =>
        Batch.Draw(texture, Vertices.At(q.TopLeft, colour, 0, 0), Vertices.At(q.TopRight, colour, 1, 0),
            Vertices.At(q.BottomLeft, colour, 0, 1), Vertices.At(q.BottomRight, colour, 1, 1));

    public void Dispose()
    {
        player.Dispose();
        target.Dispose();
        white.Dispose();
        paintTextures.Dispose();
    }
}
