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

    /// <summary>Lists one draw item per object that shows a surface; call while the frame's draw list is gathered.</summary>
    public void Gather(DrawList list, PaintingService painting)
    {
        kit = painting;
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
        var texture = textures.Get(surface.Layer);
        if (surface.Material?.Mask is { } mask)
        {
            batch.BeginMask();
            Quad(batch, textures.Get(mask), q, Color.White);
            batch.BeginMasked();
            Quad(batch, texture, q, colour);
            batch.EndMasked();
            return;
        }
        Quad(batch, texture, q, colour);
    }

    private static void Quad(QuadBatch batch, Texture2D texture, in QuadCorners q, Color colour) =>
        batch.Draw(texture, Vertices.At(q.TopLeft, colour, 0, 0), Vertices.At(q.TopRight, colour, 1, 0),
            Vertices.At(q.BottomLeft, colour, 0, 1), Vertices.At(q.BottomRight, colour, 1, 1));
}
