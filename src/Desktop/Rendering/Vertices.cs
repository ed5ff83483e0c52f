using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>Builds the batch's vertices: a world xy point, a premultiplied colour and a texture corner.</summary>
internal static class Vertices
{
    public static VertexPositionColorTexture At(System.Numerics.Vector2 p, Color colour, float u, float v) =>
        new(new Vector3(p.X, p.Y, 0f), colour, new Vector2(u, v));

    public static VertexPositionColorTexture At(float x, float y, Color colour, float u, float v) =>
        new(new Vector3(x, y, 0f), colour, new Vector2(u, v));
}
