using System.Diagnostics;
using System.Globalization;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Child process: the real host loads every scene of the game's catalogue in build order, twice, staying on each until
/// its art is on the GPU. After each tour the process settles (a full collection, a few frames) and its resident
/// memory is read; the peak is the operating system's high-water mark.
/// </summary>
public static class TourChild
{
    private const int SettleFrames = 10;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("bf-tour-").FullName;
        var indices = GameCatalogue.Build().Entries.Select(e => e.Index).Order().ToList();
        var settled = new List<long>();
        var textureBytes = new List<long>();
        var step = 0; // position in the two tours
        var wait = 0;
        using var host = new DesktopHost(HostOptions.ForGame() with
        {
            ArtCacheFolder = Path.Combine(folder, "art"),
            SoundCacheFolder = Path.Combine(folder, "sounds"),
            Settings = new MemorySettings(),
            LogFile = null,
            JitProfileFolder = null,
            VSync = false,
            PaceFrames = false,
            RunWhenInactive = true,
            AfterUpdate = h =>
            {
                if (h.Textures.Pending > 0 || ++wait < 3)
                {
                    return;
                }
                wait = 0;
                if (step > 0 && step % indices.Count == 0 && settled.Count < step / indices.Count)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    GC.Collect();
                    wait = -SettleFrames;
                    settled.Add(-1);
                    return;
                }
                if (settled.Count > 0 && settled[^1] == -1)
                {
                    settled[^1] = Environment.WorkingSet;
                    textureBytes.Add(h.Textures.LoadedBytes);
                }
                if (step == 2 * indices.Count)
                {
                    using var self = Process.GetCurrentProcess();
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"RESULT settled_first_mib={settled[0] / 1048576.0:F1} settled_second_mib={settled[1] / 1048576.0:F1} peak_mib={self.PeakWorkingSet64 / 1048576.0:F1} textures_first_mib={textureBytes[0] / 1048576.0:F1} textures_second_mib={textureBytes[1] / 1048576.0:F1} scenes={indices.Count}"));
                    h.Exit();
                    return;
                }
                h.Runtime.Scenes.Load(indices[step % indices.Count]);
                step++;
            },
        });
        host.Run();
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
