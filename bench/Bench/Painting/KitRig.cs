using System.Numerics;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Painting;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Services;

namespace BusyFingers.Bench.Painting;

/// <summary>The painting kit over a bare scene, with the game's own art: a 520 x 450 canvas like the colouring room's.</summary>
internal sealed class KitRig
{
    public KitRig()
    {
        World = new SceneWorld(new RecordingAudioOutput());
        Screen = new FixedScreen();
        Camera = new Camera2D(Screen);
        Kit = new PaintingService(Camera, Screen, new LogSink(), ArtFolder(), null);
    }

    public SceneWorld World { get; }
    public FixedScreen Screen { get; }
    public Camera2D Camera { get; }
    public PaintingService Kit { get; }

    public TwoLayerCanvas Canvas(float brushScale)
    {
        var owner = World.Create("Canvas");
        var canvas = (TwoLayerCanvas)Kit.AddTwoLayerCanvas(owner, 520, 450);
        canvas.PenMaterial.MainTexture = Kit.Picture("colouring/brush_round") ?? throw new InvalidOperationException("no brush art");
        canvas.BrushScale = brushScale;
        canvas.PenColor = new BusyFingers.Engine.Rgba(1f, 0.35f, 0.37f);
        return canvas;
    }

    /// <summary>The screen point over a layer pixel of a canvas at the origin.</summary>
    public Vector2 Screen_(TwoLayerCanvas canvas, float x, float y)
    {
        var s = Camera.WorldToScreen(new Vector3((x - 260f) / 100f, (225f - y) / 100f, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A fast finger: every frame it crosses the whole width, from edge to edge, a little lower each time.</summary>
    public static (float X, float Y) FastFinger(int frame) => (frame % 2 == 0 ? 0f : 519f, 30f + ((frame * 37) % 390));

    private static string ArtFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var art = Path.Combine(dir.FullName, "content", "art");
            if (Directory.Exists(art))
            {
                return art;
            }
        }
        throw new DirectoryNotFoundException("no content/art above " + AppContext.BaseDirectory);
    }
}
