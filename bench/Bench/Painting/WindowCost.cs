using System.Diagnostics;
using Vector2 = System.Numerics.Vector2;
using BusyFingers.Bench.Desktop;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Game.Colouring;
using BusyFingers.Platform.Painting;
using BusyFingers.Platform.Settings;


namespace BusyFingers.Bench.Painting;

/// <summary>
/// The painting costs that need the window (run under a display): a fast full-width stroke with the texture upload
/// of what it changed, measured per frame on the game thread; and whole frames of the colouring room's painting page
/// with a finger crossing the page every frame, against the same page with the finger up, with bytes allocated.
/// </summary>
internal static class WindowCost
{
    private const int Warmup = 120;
    private const int Measured = 600;

    public static void Run(int runs)
    {
        var upload = new List<(double Median, double P95, double Bytes, double Pixels)>();
        var painting = new List<(double Ms, double Bytes)>();
        var idle = new List<(double Ms, double Bytes)>();
        var phase = 0;
        var frame = 0;
        var settledAt = -1;
        FrameStats? stats = null;
        var host = new DesktopHost(HostOptions.ForGame() with
        {
            Catalogue = GameCatalogue.Build(),
            BootIndex = 124,
            Settings = new MemorySettings(),
            LogFile = null,
            GalleryFolder = null,
            VSync = false,
            PaceFrames = false,
            RunWhenInactive = true,
            AfterUpdate = h =>
            {
                frame++;
                if (settledAt < 0)
                {
                    if (h.Textures.Pending == 0 && frame > 30)
                    {
                        settledAt = frame;
                        ((Colouring_Script)h.Runtime.Script!).paint_btn();
                        for (var r = 0; r < runs; r++)
                        {
                            upload.Add(StrokeAndUpload(h));
                        }
                    }
                    return;
                }
                var script = (Colouring_Script)h.Runtime.Script!;
                var finger = phase % 2 == 0;
                h.InjectedPointer = finger ? (FingerAt(h, frame), true) : null;
                stats ??= new FrameStats(Warmup, Measured);
                stats.Tick();
                if (!stats.Done)
                {
                    return;
                }
                (finger ? painting : idle).Add((stats.MedianMillis, stats.BytesPerFrame));
                stats = null;
                if (frame % 50 == 0)
                {
                    script.clear_btn();
                }
                if (++phase >= runs * 2)
                {
                    h.Exit();
                }
            },
        });
        host.Run();
        host.Dispose();
        Console.WriteLine($"fast full-width stroke with its texture upload, per frame on the game thread: median {Medians.Of(upload.Select(u => u.Median)):F3} ms, "
            + $"95th percentile {Medians.Of(upload.Select(u => u.P95)):F3} ms, {Medians.Of(upload.Select(u => u.Bytes)):F1} bytes allocated, "
            + $"{Medians.Of(upload.Select(u => u.Pixels)):F0} pixels uploaded (goal at most 2 ms, 0 bytes)");
        Console.WriteLine($"painting page whole frames: finger crossing the page every frame {Medians.Of(painting.Select(p => p.Ms)):F3} ms and "
            + $"{Medians.Of(painting.Select(p => p.Bytes)):F1} bytes a frame; finger up {Medians.Of(idle.Select(p => p.Ms)):F3} ms and {Medians.Of(idle.Select(p => p.Bytes)):F1} bytes a frame");
    }

    /// <summary>One window of frames: the stroke on a canvas of its own (not shown), and the upload of its changed tiles.</summary>
    private static (double Median, double P95, double Bytes, double Pixels) StrokeAndUpload(DesktopHost host)
    {
        var rig = new KitRig();
        var canvas = rig.Canvas(1f);
        using var textures = new PaintLayerTextures(host.GraphicsDevice);
        textures.BeginFrame(rig.Kit);
        for (var f = 0; f < 200; f++)
        {
            StrokeCost.Frame(rig, canvas, f);
            textures.Get(canvas.Main, out _);
        }
        var ms = new double[Measured];
        var pixels = new double[Measured];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < Measured; f++)
        {
            var t = Stopwatch.GetTimestamp();
            StrokeCost.Frame(rig, canvas, f);
            textures.Get(canvas.Main, out _);
            ms[f] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            pixels[f] = textures.UploadedPixels;
            textures.BeginFrame(rig.Kit);
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Measured;
        return (Medians.Of(ms), Medians.Percentile(ms, 0.95), bytes, Medians.Of(pixels));
    }

    /// <summary>The finger on the painting page: from one side of the page to the other every frame.</summary>
    private static Vector2 FingerAt(DesktopHost host, int frame)
    {
        var (x, y) = KitRig.FastFinger(frame);
        var world = new System.Numerics.Vector3((x - 260f) / 100f, 1.45f + ((225f - y) / 100f), 0f);
        var s = host.Runtime.Camera.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }
}
