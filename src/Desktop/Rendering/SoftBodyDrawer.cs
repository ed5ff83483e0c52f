using System.Numerics;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.SoftBodies;
using Color = Microsoft.Xna.Framework.Color;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws an object with a soft body: its sprite laid on the body's mesh instead of a flat quad, so the picture
/// stretches, dents and squashes with the ring. The texture's coordinates come from where each vertex sits in the
/// rest shape. The mesh goes through the quad batch as quads between its rings and, round the centre, triangles
/// sent as quads with one corner doubled.
/// </summary>
public sealed class SoftBodyDrawer(SpriteTextures textures)
{
    /// <summary>The object's soft body, when it has one; such an object is drawn here instead of as a sprite.</summary>
    public static SoftBody? Of(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is SoftBody body)
            {
                return body;
            }
        }
        return null;
    }

    public void Draw(QuadBatch batch, SceneObject obj)
    {
        if (Of(obj) is not { } body || obj.SpriteRenderer is not { Sprite: { } name } part || textures.Get(name) is not { } sprite)
        {
            return;
        }
        var mesh = body.BuildMesh();
        var t = part.Color;
        var colour = new Color(t.R * t.A, t.G * t.A, t.B * t.A, t.A);
        var scale = obj.LossyScale;
        var map = new TextureMap(sprite, new Vector2(MathF.Max(MathF.Abs(scale.X), 1e-3f), MathF.Max(MathF.Abs(scale.Y), 1e-3f)), part.FlipX);
        var texture = sprite.Texture;
        var centre = Vertices.At(mesh.Centre, colour, map.U(Vector2.Zero), map.V(Vector2.Zero));
        var columns = mesh.Columns;
        for (var c = 0; c < columns; c++)
        {
            var next = c + 1 == columns ? 0 : c + 1;
            var a = At(mesh, map, colour, 0, c);
            var b = At(mesh, map, colour, 0, next);
            batch.Draw(texture, a, b, centre, b);
            for (var r = 1; r < mesh.Rings; r++)
            {
                batch.Draw(texture, At(mesh, map, colour, r, c), At(mesh, map, colour, r, next), At(mesh, map, colour, r - 1, c), At(mesh, map, colour, r - 1, next));
            }
        }
    }

    private static Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture At(RingMesh mesh, in TextureMap map, Color colour, int ring, int column)
    {
        var rest = mesh.RestVertex(ring, column);
        return Vertices.At(mesh.Vertex(ring, column), colour, map.U(rest), map.V(rest));
    }

    /// <summary>From an offset in the rest shape (world units, at the object's scale) to the sprite's texture coordinates.</summary>
    private readonly struct TextureMap(SpriteTexture sprite, Vector2 scale, bool flipX)
    {
        public float U(Vector2 rest)
        {
            var x = flipX ? -rest.X : rest.X;
            return ((x / scale.X) + sprite.PivotFromTopLeft.X) / sprite.ImageSize.X;
        }

        public float V(Vector2 rest) => (sprite.PivotFromTopLeft.Y - (rest.Y / scale.Y)) / sprite.ImageSize.Y;
    }
}
