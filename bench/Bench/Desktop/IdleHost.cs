using System.Diagnostics;
using System.Globalization;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Settings;
using BusyFingers.Game.Shell;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Child process: the game on its home screen as a child leaves it, paced as shipped (vertical sync asked for, frames
/// paced at the display's refresh). Once its art is in and the play button has started to pulse, the process's CPU
/// time per second is measured.
/// </summary>
public static class IdleHost
{
    public static int Run(double settle, double measure, bool changedAreaOnly = true)
    {
        var folder = Directory.CreateTempSubdirectory("bf-idle-").FullName;
        var meter = new CpuMeter(settle, measure);
        Stopwatch? ready = null;
        using var host = new DesktopHost(HostOptions.ForGame() with
        {
            BootIndex = BuildIndex.Home,
            ArtCacheFolder = Path.Combine(folder, "art"),
            SoundCacheFolder = Path.Combine(folder, "sounds"),
            Settings = new MemorySettings(),
            LogFile = null,
            JitProfileFolder = null,
            RunWhenInactive = true,
            RedrawChangedAreaOnly = changedAreaOnly,
            AfterUpdate = h =>
            {
                ready ??= h.Textures.Loaded > 0 && h.Textures.Pending == 0 ? Stopwatch.StartNew() : null;
                if (ready != null && meter.Tick(ready, h.FramesRun, h.FramesDrawn))
                {
                    var drawn = string.Create(CultureInfo.InvariantCulture, $" paced_hz={h.PacedHz:F0} drawn_per_s={meter.DrawnPerSecond:F1}");
                    Console.WriteLine(meter.ResultLine(drawn));
                    h.Exit();
                }
            },
        });
        host.Run();
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
