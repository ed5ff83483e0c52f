using BusyFingers.Platform.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>The stage's rectangle in back-buffer pixels and the camera's projection onto it.</summary>
public readonly record struct StageView(Rectangle Pixels, Matrix Projection)
{
    /// <summary>The outline brown at low brightness: calm bars that do not compete with the stage.</summary>
    public static readonly Color BarColour = new(41, 26, 18);

    public static StageView Of(Camera2D camera)
    {
        var (left, top, width, height) = camera.Viewport;
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        var rect = new Rectangle(x, y, Math.Max(1, (int)MathF.Round(left + width) - x), Math.Max(1, (int)MathF.Round(top + height) - y));
        var halfH = camera.OrthographicSize;
        var halfW = halfH * camera.Aspect;
        var at = camera.Position;
        var projection = Matrix.CreateOrthographicOffCenter(at.X - halfW, at.X + halfW, at.Y - halfH, at.Y + halfH, -1f, 1f);
        return new StageView(rect, projection);
    }

    public Viewport Viewport => new(Pixels);

    /// <summary>The back-buffer pixels covered by a world-space box, cut to the stage.</summary>
    public Rectangle ToPixels(System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var a = Vector4.Transform(new Vector4(min.X, max.Y, 0f, 1f), Projection);
        var b = Vector4.Transform(new Vector4(max.X, min.Y, 0f, 1f), Projection);
        var left = Pixels.X + (int)MathF.Floor((a.X + 1f) * 0.5f * Pixels.Width);
        var top = Pixels.Y + (int)MathF.Floor((1f - a.Y) * 0.5f * Pixels.Height);
        var right = Pixels.X + (int)MathF.Ceiling((b.X + 1f) * 0.5f * Pixels.Width);
        var bottom = Pixels.Y + (int)MathF.Ceiling((1f - b.Y) * 0.5f * Pixels.Height);
        return Rectangle.Intersect(new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)), Pixels);
    }
}
