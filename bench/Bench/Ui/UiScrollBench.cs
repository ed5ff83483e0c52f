using BenchmarkDotNet.Attributes;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Ui;

namespace BusyFingers.Bench.Ui;

/// <summary>
/// One headless frame of the UI kit while a finger keeps scrolling its two lists (sweeps, then drift and spring-back):
/// hit tests, drags, momentum, layout and clipping. Allocated bytes per frame should be zero.
/// </summary>
[MemoryDiagnoser]
public class UiScrollBench
{
    private readonly ScrollingFinger finger = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalogue = new SceneCatalogue([new SceneEntry(0, "UiKit", "ui_kit.json", () => new UiKitScript())]);
        host = new HeadlessHost(catalogue, Path.Combine(AppContext.BaseDirectory, "Scenes"));
        host.Boot(0);
        for (var i = 0; i < 400; i++)
        {
            Frame(); // past the first allocations of lists and pools
        }
    }

    [Benchmark(Description = "frame: UI kit, a finger scrolling its lists")]
    public void Frame()
    {
        var (at, down) = finger.Next();
        host.Runtime.InputState.SetPointer(host.Runtime.UiLayer.StageToScreen(at), down);
        host.Frame(1.0 / 60.0);
    }
}
