using BusyFingers.Platform.Cameras;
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
}
