using BusyFingers.Bench.Desktop;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Tests.Ui;

namespace BusyFingers.Bench.Ui;

/// <summary>
/// Child process: the real host showing the UI kit while a finger keeps scrolling its lists through the window's
/// pointer path (canvas pass, scissor cuts, sliced sprites, text); prints its frame cost and allocations.
/// <code>dotnet run -c Release --project bench/Bench -- desktop ui</code>
/// </summary>
public static class UiScrollFrames
{
    public static int Run(int warmup, int measured)
    {
        var scene = Path.Combine(AppContext.BaseDirectory, "Scenes", "ui_kit.json");
        var stats = new FrameStats(warmup, measured);
        var finger = new ScrollingFinger();
        var catalogue = new SceneCatalogue([new SceneEntry(0, "UiKit", scene, static () => new UiKitScript())]);
        var settled = false;
        using var host = new DesktopHost(HostOptions.ForGame() with
        {
            Catalogue = catalogue,
            Settings = new MemorySettings(),
            LogFile = null,
            VSync = false,
            RunWhenInactive = true,
            AfterUpdate = h =>
            {
                settled = settled || (h.Textures.Pending == 0 && h.Textures.Loaded > 0);
                if (!settled)
                {
                    return;
                }
                var (at, down) = finger.Next();
                h.InjectedPointer = (h.Runtime.UiLayer.StageToScreen(at), down);
                stats.Tick();
                if (stats.Done)
                {
                    var script = (UiKitScript)h.Runtime.Script!;
                    Console.WriteLine(stats.ResultLine($" items={h.Renderer.LastItemCount} presses={script.Calls.Count}"));
                    h.Exit();
                }
            },
        });
        host.Run();
        return 0;
    }
}
