using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using BusyFingers.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The canvases, drawn over the world in stage units through the plain stage camera, lowest canvas order first. What
/// lies inside a scroll view is cut to its viewport with the scissor rectangle (a new pass only where the cut
/// changes). Sprites on objects with a rectangle are stretched to it, their sliced borders kept at their size.
/// </summary>
public sealed partial class SceneRenderer
{
    private readonly DrawList canvasItems = new();
    private readonly List<SceneObject> canvases = [];

    /// <summary>Whether the canvases are being drawn: their sprites come at the stage's scale, not the scene camera's.</summary>
    private bool onStage;

    private SpriteTexture? Texture(string name) => onStage ? textures.GetOnStage(name) : textures.Get(name);

    private void DrawCanvases(GameRuntime runtime, Camera2D stageCamera)
    {
        canvases.Clear();
        var finder = new CanvasFinder(canvases);
        runtime.World.VisitActive(ref finder);
        if (canvases.Count == 0)
        {
            return;
        }
        SortByOrder(canvases);
        var stage = StageView.Of(stageCamera);
        var scissor = stage.Pixels;
        Batch.Begin(stage.Projection, stage.Pixels);
        var ppu = stageCamera.PixelsPerUnit;
        onStage = true;
        foreach (var canvas in canvases)
        {
            canvasItems.Gather(canvas);
            foreach (ref readonly var item in canvasItems.Items)
            {
                var cut = ClipOf(item.Object, stageCamera, stage.Pixels);
                if (cut.Width <= 0 || cut.Height <= 0)
                {
                    continue; // scrolled wholly out of its viewport
                }
                if (cut != scissor)
                {
                    Batch.End();
                    Batch.Begin(stage.Projection, stage.Pixels, cut);
                    scissor = cut;
                }
                Draw(item, ppu);
            }
        }
        onStage = false;
        Batch.End();
    }

    /// <summary>The back-buffer pixels an object on a canvas may show in: its scroll views' viewports within the stage.</summary>
    private static Rectangle ClipOf(SceneObject obj, Camera2D stageCamera, Rectangle stagePixels)
    {
        if (!UiClip.TryArea(obj, out var min, out var max))
        {
            return stagePixels;
        }
        var topLeft = stageCamera.WorldToScreen(new System.Numerics.Vector3(min.X, max.Y, 0f));
        var bottomRight = stageCamera.WorldToScreen(new System.Numerics.Vector3(max.X, min.Y, 0f));
        var left = (int)MathF.Floor(topLeft.X);
        var top = (int)MathF.Floor(topLeft.Y);
        var cut = new Rectangle(left, top, (int)MathF.Ceiling(bottomRight.X) - left, (int)MathF.Ceiling(bottomRight.Y) - top);
        return Rectangle.Intersect(cut, stagePixels);
    }

    /// <summary>A sprite's quad as placed by its pivot, or, on an object with a rectangle, stretched to the rectangle.</summary>
    private void DrawImage(SceneObject obj, SpriteTexture sprite, Color colour)
    {
        if (obj.RectPart is { } rect)
        {
            DrawStretched(obj, rect, sprite, colour);
            return;
        }
        DrawQuad(sprite.Texture, SpriteGeometry.Corners(obj.LocalToWorld, sprite.ImageSize, sprite.PivotFromTopLeft, obj.SpriteRenderer!.FlipX), colour);
    }

    /// <summary>
    /// The sprite laid over the rectangle in up to nine pieces: corners at their art size whatever the canvas's scale
    /// (<see cref="SliceBorders"/>), edges stretched one way, the middle both ways.
    /// </summary>
    private void DrawStretched(SceneObject obj, UiRect rect, SpriteTexture sprite, Color colour)
    {
        var min = rect.Min;
        var max = rect.Max;
        if (rect.Size.X <= 0f || rect.Size.Y <= 0f)
        {
            return;
        }
        var border = rect.Slice ?? System.Numerics.Vector4.Zero; // left, top, right, bottom in art pixels
        var artPixels = sprite.ArtSize * SliceBorders.ArtPixelsPerUnit;
        var canvasScale = obj.CanvasRoot is { } canvas ? canvas.LossyScale : System.Numerics.Vector3.One;
        var local = SliceBorders.InLocalUnits(border, rect.Size, new System.Numerics.Vector2(canvasScale.X, canvasScale.Y));
        Span<float> xs = [min.X, min.X + local.X, max.X - local.Z, max.X];
        Span<float> ys = [max.Y, max.Y - local.Y, min.Y + local.W, min.Y];
        Span<float> us = [U(sprite, 0f), U(sprite, border.X), U(sprite, artPixels.X - border.Z), U(sprite, artPixels.X)];
        Span<float> vs = [V(sprite, 0f), V(sprite, border.Y), V(sprite, artPixels.Y - border.W), V(sprite, artPixels.Y)];
        var world = obj.LocalToWorld;
        var flip = obj.SpriteRenderer!.FlipX;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1])
                {
                    continue;
                }
                var x0 = flip ? min.X + max.X - xs[col] : xs[col];
                var x1 = flip ? min.X + max.X - xs[col + 1] : xs[col + 1];
                Batch.Draw(sprite.Texture,
                    Vertices.At(SpriteGeometry.Project(world, x0, ys[row]), colour, us[col], vs[row]),
                    Vertices.At(SpriteGeometry.Project(world, x1, ys[row]), colour, us[col + 1], vs[row]),
                    Vertices.At(SpriteGeometry.Project(world, x0, ys[row + 1]), colour, us[col], vs[row + 1]),
                    Vertices.At(SpriteGeometry.Project(world, x1, ys[row + 1]), colour, us[col + 1], vs[row + 1]));
            }
        }
    }

    /// <summary>Where an art pixel column lies in the texture, past its transparent margin.</summary>
    private static float U(SpriteTexture sprite, float artX) =>
        (Art.SvgRasterizer.Margin + (artX * sprite.PixelsPerUnit / 100f)) / sprite.Texture.Width;

    private static float V(SpriteTexture sprite, float artY) =>
        (Art.SvgRasterizer.Margin + (artY * sprite.PixelsPerUnit / 100f)) / sprite.Texture.Height;

    /// <summary>Insertion sort: stable (equal orders keep scene order) and without a delegate.</summary>
    private static void SortByOrder(List<SceneObject> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var order = item.CanvasPart!.Order;
            var j = i - 1;
            while (j >= 0 && list[j].CanvasPart!.Order > order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private readonly struct CanvasFinder(List<SceneObject> found) : ISceneVisitor
    {
        public void Visit(SceneObject obj)
        {
            if (obj.CanvasPart != null)
            {
                found.Add(obj);
            }
        }
    }
}
