using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Painting;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Services;

namespace BusyFingers.Platform.Tests.Painting;

/// <summary>A painting kit over a bare scene: a 540 x 960 screen, the stage camera, and small rasters made in code.</summary>
internal sealed class PaintRig
{
    public PaintRig(string? artFolder = null, string? galleryFolder = null)
    {
        World = new SceneWorld(new RecordingAudioOutput());
        Screen = new FixedScreen();
        Camera = new Camera2D(Screen);
        Log = new LogSink();
        Kit = new PaintingService(Camera, Screen, Log, artFolder, galleryFolder);
        Owner = World.Create("Canvas");
    }

    public SceneWorld World { get; }
    public FixedScreen Screen { get; }
    public Camera2D Camera { get; }
    public LogSink Log { get; }
    public PaintingService Kit { get; }
    public SceneObject Owner { get; }

    /// <summary>A canvas in the UI, whose points are layer pixels from the centre (y up): stamps land exactly where asked.</summary>
    public TwoLayerCanvas UiCanvas(int width, int height, int penDiameter = 20)
    {
        var canvas = (TwoLayerCanvas)Kit.AddTwoLayerCanvas(Owner, width, height, inUi: true);
        canvas.PenMaterial.MainTexture = Disc(penDiameter);
        return canvas;
    }

    public SingleLayerCanvas SingleCanvas(int width, int height, int penDiameter = 20)
    {
        var canvas = (SingleLayerCanvas)Kit.AddSingleLayerCanvas(Owner, width, height);
        canvas.PenTexture = Disc(penDiameter);
        return canvas;
    }

    /// <summary>A layer pixel of a UI canvas as the point its calls take.</summary>
    public static Vector2 UiPoint(IPaintCanvas canvas, float x, float y) => new(x - (canvas.Width / 2f), (canvas.Height / 2f) - y);

    /// <summary>A layer pixel of a canvas on the owner as a screen point.</summary>
    public Vector2 ScreenOf(IPaintCanvas canvas, float x, float y)
    {
        var local = new Vector3((x - (canvas.Width / 2f)) / 100f, ((canvas.Height / 2f) - y) / 100f, 0f);
        var s = Camera.WorldToScreen(canvas.Owner.TransformPoint(local));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A white disc with a one-pixel soft edge, premultiplied.</summary>
    public static PixelLayer Disc(int diameter)
    {
        var layer = new PixelLayer($"disc {diameter}", diameter, diameter);
        var r = diameter / 2f;
        for (var y = 0; y < diameter; y++)
        {
            for (var x = 0; x < diameter; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                var a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                layer[x, y] = PixelOps.Premultiply(1f, 1f, 1f, a);
            }
        }
        return layer;
    }

    public static PixelLayer Filled(int width, int height, string hex)
    {
        var layer = new PixelLayer(hex, width, height);
        layer.Fill(PixelOps.Premultiply(Rgba.FromHex(hex)));
        return layer;
    }

    public static int Alpha(IPaintTexture t, int x, int y) => (int)(((PixelLayer)t)[x, y] >> 24);

    public static uint Pixel(IPaintTexture t, int x, int y) => ((PixelLayer)t)[x, y];
}
