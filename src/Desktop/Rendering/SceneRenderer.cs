using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws a frame: bars over the whole back buffer, the stage cleared to the scene's background, then every visible
/// part of the world back to front through one quad batch, clipped to the stage so off-stage items stay hidden, then
/// the runtime's overlay layer (advert cards and banner).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteTextures textures;
    private readonly WorldText text;
    private readonly ParticleDrawer particles;
    private readonly DrawList list = new();
    private readonly Texture2D white;
    private readonly OverlayDrawer adverts;
    private readonly PaintSurfaceDrawer paint;
    private readonly PaintLayerTextures paintTextures;
    private readonly Action<DrawList> gatherPaint;
    private GameRuntime? drawing;
    private Camera2D? stageCamera;

    public SceneRenderer(GraphicsDevice device, SpriteTextures textures, WorldText text, ParticleDrawer particles)
    {
        this.device = device;
        this.textures = textures;
        this.text = text;
        this.particles = particles;
        Batch = new QuadBatch(device);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([Color.White]);
        adverts = new OverlayDrawer(textures, white);
        adverts.Preload();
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

    public void Draw(GameRuntime runtime)
    {
        var full = device.Viewport;
        device.Clear(StageView.BarColour);
        var stage = StageView.Of(runtime.CameraRig);
        device.Viewport = stage.Viewport;
        device.ScissorRectangle = stage.Pixels;
        Batch.Begin(stage.Projection, Clipped);
        DrawBackground(runtime);
        drawing = runtime;
        list.Gather(runtime.World, gatherPaint);
        particles.Prepare();
        var ppu = runtime.CameraRig.PixelsPerUnit;
        foreach (ref readonly var item in list.Items)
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
            }
        }
        Batch.End();
        paint.EndFrame();
        device.Viewport = full;
        stageCamera ??= new Camera2D(runtime.Screen);
        adverts.Draw(Batch, device, runtime, stageCamera);
        if (Overlay is { } overlay)
        {
            Batch.Begin(Matrix.CreateOrthographicOffCenter(0, full.Width, full.Height, 0, -1f, 1f));
            overlay(new ScreenLayer(Batch, white, full.Width, full.Height));
            Batch.End();
        }
    }

    private void DrawBackground(GameRuntime runtime)
    {
        var bg = runtime.CurrentScene?.Background ?? new BusyFingers.Engine.Rgba(1f, 1f, 1f);
        var colour = new Color(bg.R, bg.G, bg.B, 1f);
        var camera = runtime.CameraRig;
        var halfH = camera.OrthographicSize;
        var halfW = halfH * camera.Aspect;
        var c = camera.Position;
        Batch.Draw(white,
            Vertices.At(c.X - halfW, c.Y + halfH, colour, 0, 0), Vertices.At(c.X + halfW, c.Y + halfH, colour, 1, 0),
            Vertices.At(c.X - halfW, c.Y - halfH, colour, 0, 1), Vertices.At(c.X + halfW, c.Y - halfH, colour, 1, 1));
    }

    private void DrawSprite(SceneObject obj)
    {
        var part = obj.SpriteRenderer!;
        if (textures.Get(part.Sprite!) is not { } sprite)
        {
            return;
        }
        var q = SpriteGeometry.Corners(obj.LocalToWorld, sprite.ImageSize, sprite.PivotFromTopLeft, part.FlipX);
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
            Batch.Draw(maskSprite.Texture, Vertices.At(m.TopLeft, Color.White, 0, 0), Vertices.At(m.TopRight, Color.White, 1, 0),
                Vertices.At(m.BottomLeft, Color.White, 0, 1), Vertices.At(m.BottomRight, Color.White, 1, 1));
            Batch.BeginMasked();
            DrawQuad(sprite.Texture, q, colour);
            Batch.EndMasked();
            return;
        }
        DrawQuad(sprite.Texture, q, colour);
    }

    private void DrawQuad(Texture2D texture, in QuadCorners q, Color colour) =>
        Batch.Draw(texture, Vertices.At(q.TopLeft, colour, 0, 0), Vertices.At(q.TopRight, colour, 1, 0),
            Vertices.At(q.BottomLeft, colour, 0, 1), Vertices.At(q.BottomRight, colour, 1, 1));

    public void Dispose()
    {
        Batch.Dispose();
        white.Dispose();
        paintTextures.Dispose();
    }
}
