using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Bench.Desktop;

/// <summary>Child process: the real host running the busy scene at full speed; prints its frame cost and allocations.</summary>
public static class HostFrames
{
    public static int Run(int warmup, int measured)
    {
        var folder = Directory.CreateTempSubdirectory("bf-bench-").FullName;
        var scene = Path.Combine(folder, "many.json");
        File.WriteAllText(scene, ManySprites.SceneJson());
        var stats = new FrameStats(warmup, measured);
        var catalogue = new SceneCatalogue([new SceneEntry(0, "ManySprites", scene, static () => null)]);
        var settled = false;
        using var host = new DesktopHost(HostOptions.ForGame() with
        {
            Catalogue = catalogue,
            Settings = new MemorySettings(),
            LogFile = null,
            JitProfileFolder = null,
            VSync = false,
            PaceFrames = false,
            RunWhenInactive = true,
            AfterUpdate = h =>
            {
                // Time only once every sprite is on the GPU, so both loops draw the same quads. The host loads more
                // than the scene's art (the advert overlay's sprites, for one): at least the scene's, then nothing pending.
                settled = settled || (h.Textures.Pending == 0 && h.Textures.Loaded >= ManySprites.Art.Length);
                if (!settled)
                {
                    return;
                }
                stats.Tick();
                if (stats.Done)
                {
                    Console.WriteLine(stats.ResultLine($" items={h.Renderer.LastItemCount} draw_calls={h.Renderer.LastDrawCalls}"));
                    h.Exit();
                }
            },
        });
        host.Run();
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
