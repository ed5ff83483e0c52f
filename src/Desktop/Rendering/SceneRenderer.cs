using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws frames in two steps. <see cref="Record"/> lists what the frame shows: bars over the whole back buffer, the
/// stage filled with the scene's background, every visible part of the world back to front clipped to the stage (so
/// off-stage items stay hidden), the runtime's overlay layer (advert cards and banner), then the tools' layer; and
/// compares it with the frame on screen. <see cref="Present"/> draws only the area that changed into the kept picture
/// and copies that to the back buffer. A frame that changed nothing need not be drawn at all.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteTextures textures;
    private readonly WorldText text;
    private readonly ParticleDrawer particles;
    private readonly DrawList list = new();
    private readonly Texture2D white;
    private readonly OverlayDrawer adverts;
    private readonly FramePlayer player;
    private readonly FrameTarget target;
    private FrameRecording shown = new();
    private FrameRecording next = new();
    private bool shownValid;
    private Rectangle changed;
    private Camera2D? stageCamera;

    public SceneRenderer(GraphicsDevice device, SpriteTextures textures, WorldText text, ParticleDrawer particles)
    {
        this.device = device;
        this.textures = textures;
        this.text = text;
        this.particles = particles;
        Batch = new QuadBatch();
        player = new FramePlayer(device);
        target = new FrameTarget(device);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([Color.White]);
        adverts = new OverlayDrawer(textures, white);
        adverts.Preload();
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

    /// <summary>Makes the next frame draw everything again (for pixels that change without their quads changing).</summary>
    public void Invalidate() => shownValid = false;

    /// <summary>Lists this frame's quads and finds what changed since the frame on screen; true when anything did.</summary>
    public bool Record(GameRuntime runtime)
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
        list.Gather(runtime.World);
        particles.Prepare();
        var ppu = runtime.CameraRig.PixelsPerUnit;
        foreach (ref readonly var item in list.Items)
        {
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(item.Object, runtime.CameraRig);
                    break;
                case DrawKind.Text:
                    text.Draw(Batch, item.Object, ppu);
                    break;
                case DrawKind.Particles:
                    particles.Draw(Batch, item.Object);
                    break;
            }
        }
        Batch.End();
        stageCamera ??= new Camera2D(runtime.Screen);
        adverts.Draw(Batch, runtime, stageCamera);
        if (Overlay is { } overlay)
        {
            Batch.Begin(pixels, full);
            overlay(new ScreenLayer(Batch, white, size.X, size.Y));
            Batch.End();
        }
        changed = shownValid ? FrameDiff.Changed(shown, next) : full;
        return !changed.IsEmpty;
    }

    /// <summary>
    /// Draws the recorded frame's changed area (all of it when <paramref name="whole"/>) into the kept picture and
    /// copies the picture to the back buffer.
    /// </summary>
    public void Present(bool whole = false)
    {
        var size = next.TargetSize;
        var area = target.Fit(size) || whole ? new Rectangle(Point.Zero, size) : changed;
        target.BeginDrawing();
        player.Play(next, area);
        LastDrawnArea = area;
        target.CopyToBackBuffer();
        (shown, next) = (next, shown);
        shownValid = true;
        changed = Rectangle.Empty;
    }

    /// <summary>
    /// The kept picture as last presented, copied to the back buffer again and read from there, rows top to bottom
    /// (what the window shows, whether or not the last frame was drawn).
    /// </summary>
    public Color[] ReadKeptFrame()
    {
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

    private void DrawSprite(SceneObject obj, Camera2D camera)
    {
        var part = obj.SpriteRenderer!;
        if (textures.Get(part.Sprite!) is not { } sprite)
        {
            return;
        }
        var t = part.Color;
        var colour = new Color(t.R * t.A, t.G * t.A, t.B * t.A, t.A);
        if (part.ClipTo is { } mask)
        {
            // Only the part inside the mask object's sprite shows (a fill revealed by a sliding mask).
            if (mask.SpriteRenderer?.Sprite is not { } maskName || textures.Get(maskName) is not { } maskSprite)
            {
                return;
            }
            var m = SpriteGeometry.Corners(mask.LocalToWorld, maskSprite.ImageSize, maskSprite.PivotFromTopLeft, mask.SpriteRenderer.FlipX);
            Batch.BeginMask();
            DrawQuad(maskSprite.Texture, m, Color.White);
            Batch.BeginMasked();
            DrawQuad(sprite.Texture, SpriteGeometry.Corners(obj.LocalToWorld, sprite.ImageSize, sprite.PivotFromTopLeft, part.FlipX), colour);
            Batch.EndMasked();
            return;
        }
        if (t.A >= 1f && sprite.OpaqueInset > 0 && DrawAsBackdrop(obj, sprite, part.FlipX, colour, camera))
        {
            return;
        }
        DrawQuad(sprite.Texture, SpriteGeometry.Corners(obj.LocalToWorld, sprite.ImageSize, sprite.PivotFromTopLeft, part.FlipX), colour);
    }

    /// <summary>
    /// An opaque picture that covers the whole stage is drawn without blending: the software rasterizer then writes its
    /// pixels instead of mixing them, which is most of a full-stage layer's cost. Its soft rim lies off stage, so the
    /// picture drawn without it looks the same.
    /// </summary>
    private bool DrawAsBackdrop(SceneObject obj, SpriteTexture sprite, bool flipX, Color colour, Camera2D camera)
    {
        var inset = sprite.OpaqueInset / sprite.PixelsPerUnit;
        var size = sprite.ImageSize - new System.Numerics.Vector2(2 * inset);
        var pivot = sprite.PivotFromTopLeft - new System.Numerics.Vector2(inset);
        var q = SpriteGeometry.Corners(obj.LocalToWorld, size, pivot, flipX);
        var halfH = camera.OrthographicSize;
        var halfW = halfH * camera.Aspect;
        var c = camera.Position;
        if (!Covers(q, new System.Numerics.Vector2(c.X - halfW, c.Y - halfH)) || !Covers(q, new System.Numerics.Vector2(c.X + halfW, c.Y - halfH))
            || !Covers(q, new System.Numerics.Vector2(c.X - halfW, c.Y + halfH)) || !Covers(q, new System.Numerics.Vector2(c.X + halfW, c.Y + halfH)))
        {
            return false;
        }
        var u0 = sprite.OpaqueInset / (float)sprite.Texture.Width;
        var v0 = sprite.OpaqueInset / (float)sprite.Texture.Height;
        Batch.DrawOpaque(sprite.Texture, Vertices.At(q.TopLeft, colour, u0, v0), Vertices.At(q.TopRight, colour, 1 - u0, v0),
            Vertices.At(q.BottomLeft, colour, u0, 1 - v0), Vertices.At(q.BottomRight, colour, 1 - u0, 1 - v0));
        return true;
    }

    /// <summary>Whether the quad (a parallelogram: any affine image of a rectangle) holds the point.</summary>
    private static bool Covers(in QuadCorners q, System.Numerics.Vector2 p)
    {
        var u = q.TopRight - q.TopLeft;
        var v = q.BottomLeft - q.TopLeft;
        var det = (u.X * v.Y) - (u.Y * v.X);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }
        var d = p - q.TopLeft;
        var a = ((d.X * v.Y) - (d.Y * v.X)) / det;
        var b = ((u.X * d.Y) - (u.Y * d.X)) / det;
        return a is >= 0f and <= 1f && b is >= 0f and <= 1f;
    }

    private void DrawQuad(Texture2D texture, in QuadCorners q, Color colour) =>
        Batch.Draw(texture, Vertices.At(q.TopLeft, colour, 0, 0), Vertices.At(q.TopRight, colour, 1, 0),
            Vertices.At(q.BottomLeft, colour, 0, 1), Vertices.At(q.BottomRight, colour, 1, 1));

    public void Dispose()
    {
        player.Dispose();
        target.Dispose();
        white.Dispose();
    }
}
