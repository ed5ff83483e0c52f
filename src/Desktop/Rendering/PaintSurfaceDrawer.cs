using BusyFingers.Platform.Painting;
using BusyFingers.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws the painting kit's canvases and shown textures in the scene's draw order: each is a quad centred on its
/// object, faded by its material's "_Alpha" and, with a "_MaskTex", shown only where the mask is opaque.
/// </summary>
public sealed class PaintSurfaceDrawer(PaintLayerTextures textures)
{
    private PaintingService? kit;

    /// <summary>Target pixels whose paint changed this frame though their quads did not; empty when none did.</summary>
    public Rectangle Repainted { get; private set; }

    /// <summary>Lists one draw item per object that shows a surface; call while the frame's draw list is gathered.</summary>
    public void Gather(DrawList list, PaintingService painting)
    {
        kit = painting;
        Repainted = Rectangle.Empty;
        textures.BeginFrame(painting);
        SceneObject? last = null;
        foreach (var surface in painting.Surfaces)
        {
            if (surface.Visible && !ReferenceEquals(surface.Owner, last))
            {
                list.Add(surface.SortingOrder, surface.Owner.LocalToWorld.M43, DrawKind.Paint, surface.Owner);
                last = surface.Owner;
            }
        }
    }

    public void Draw(QuadBatch batch, SceneObject owner)
    {
        if (kit == null)
        {
            return;
        }
        foreach (var surface in kit.Surfaces)
        {
            if (ReferenceEquals(surface.Owner, owner) && surface.Visible)
            {
                Draw(batch, surface);
            }
        }
    }

    public void EndFrame() => textures.EndFrame();

    private void Draw(QuadBatch batch, PaintSurface surface)
    {
        var q = SpriteGeometry.Corners(surface.Owner.LocalToWorld, surface.Size, surface.Size / 2f, false);
        var alpha = surface.Material?.Alpha ?? 1f;
        var colour = Color.White * alpha;
        var texture = textures.Get(surface.Layer, out var sent);
        Note(batch, q, surface.Layer, sent);
        if (surface.Material?.Mask is { } mask)
        {
            var maskTexture = textures.Get(mask, out var maskSent);
            Note(batch, q, mask, maskSent.IsEmpty ? maskSent : mask.Bounds);
            batch.BeginMask();
            Quad(batch, maskTexture, q, Color.White);
            batch.BeginMasked();
            Quad(batch, texture, q, colour);
            batch.EndMasked();
            return;
        }
        Quad(batch, texture, q, colour);
    }

    /// <summary>Adds where a part of the layer sent this frame lands on the target.</summary>
    private void Note(QuadBatch batch, in QuadCorners q, PixelLayer layer, PixelRect sent)
    {
        if (sent.IsEmpty)
        {
            return;
        }
        var passes = batch.Recording.Passes;
        var u0 = sent.X0 / (float)layer.Width;
        var u1 = sent.X1 / (float)layer.Width;
        var v0 = sent.Y0 / (float)layer.Height;
        var v1 = sent.Y1 / (float)layer.Height;
        Span<VertexPositionColorTexture> corners =
        [
            Vertices.At(At(q, u0, v0), Color.White, 0, 0), Vertices.At(At(q, u1, v0), Color.White, 0, 0),
            Vertices.At(At(q, u0, v1), Color.White, 0, 0), Vertices.At(At(q, u1, v1), Color.White, 0, 0),
        ];
        var box = Rectangle.Intersect(FrameDiff.Bounds(corners, passes[^1]), passes[^1].Scissor);
        if (!box.IsEmpty)
        {
            Repainted = Repainted.IsEmpty ? box : Rectangle.Union(Repainted, box);
        }
    }

    /// <summary>A point of the quad by its texture coordinates (the quad is a parallelogram).</summary>
    private static System.Numerics.Vector2 At(in QuadCorners q, float u, float v) =>
        q.TopLeft + ((q.TopRight - q.TopLeft) * u) + ((q.BottomLeft - q.TopLeft) * v);

    private static void Quad(QuadBatch batch, Texture2D texture, in QuadCorners q, Color colour) =>
        batch.Draw(texture, Vertices.At(q.TopLeft, colour, 0, 0), Vertices.At(q.TopRight, colour, 1, 0),
            Vertices.At(q.BottomLeft, colour, 0, 1), Vertices.At(q.BottomRight, colour, 1, 1));
}
