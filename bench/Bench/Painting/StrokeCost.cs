using System.Diagnostics;

namespace BusyFingers.Bench.Painting;

/// <summary>
/// CPU of one frame of a fast full-width stroke in the kit alone (smoothing, stamps, laying the stroke onto the layer):
/// the finger crosses the whole 520-pixel page in every frame. Medians over frames, and bytes allocated per frame.
/// </summary>
internal static class StrokeCost
{
    public static (double MedianMs, double P95Ms, double BytesPerFrame) Measure(float brushScale, int frames = 1200)
    {
        var rig = new KitRig();
        var canvas = rig.Canvas(brushScale);
        for (var f = 0; f < 200; f++)
        {
            Frame(rig, canvas, f);
        }
        var ms = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            var t = Stopwatch.GetTimestamp();
            Frame(rig, canvas, f);
            ms[f] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        return (Medians.Of(ms), Medians.Percentile(ms, 0.95), bytes);
    }

    public static void Frame(KitRig rig, BusyFingers.Platform.Painting.TwoLayerCanvas canvas, int f)
    {
        var (x, y) = KitRig.FastFinger(f);
        canvas.ExtendStroke(rig.Screen_(canvas, x, y), null, canvas.MainLayer, false, false);
        if (f % 60 == 59)
        {
            // The finger lifts once a second and the page is wiped, so the layer never fills up solid.
            canvas.EndStroke();
            canvas.Clear();
        }
    }
}
