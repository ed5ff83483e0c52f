using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Painting;

namespace BusyFingers.Game.Tests.Colouring;

/// <summary>The bare colouring stage on the headless host, driven through the real pointer.</summary>
internal sealed class ColouringKit
{
    public ColouringKit()
    {
        Host = FixtureScenes.Boot(("colouring_kit.json", static () => null));
    }

    public HeadlessHost Host { get; }
    public IGame Game => Host.Runtime;
    public ISceneObject Canvas => Host.Find("Canvas");
    public ISceneObject Brush => Host.Find("Canvas/Brush");

    public IPaintTexture Pen(string name = "colouring/brush_round") => Game.Painting.Picture(name)!;

    /// <summary>The world point over a layer pixel of a canvas on the canvas object (at the origin, unturned).</summary>
    public static Vector2 World(IPaintCanvas canvas, float x, float y) =>
        new((x - (canvas.Width / 2f)) / 100f, ((canvas.Height / 2f) - y) / 100f);

    /// <summary>Presses at one layer pixel, drags through the others a frame each, and lets go.</summary>
    public void Drag(IPaintCanvas canvas, params (float X, float Y)[] pixels)
    {
        Host.Press(World(canvas, pixels[0].X, pixels[0].Y));
        foreach (var (x, y) in pixels.Skip(1))
        {
            Host.DragTo(World(canvas, x, y));
        }
        Host.Release();
    }

    public static int Alpha(IPaintTexture t, int x, int y) => (int)(((PixelLayer)t)[x, y] >> 24);

    public static uint Pixel(IPaintTexture t, int x, int y) => ((PixelLayer)t)[x, y];

    public static PixelLayer Filled(int w, int h, uint pixel)
    {
        var layer = new PixelLayer("filled", w, h);
        layer.Fill(pixel);
        return layer;
    }
}
