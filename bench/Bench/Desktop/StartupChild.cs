using BusyFingers.Desktop.Hosting;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Child process: the game as it starts for a child, with its art and sound caches in the given folder and its data
/// folder (settings, log) where XDG_DATA_HOME points. Prints a line when the first frame has been presented and
/// another when the first scene's art is all on screen, then closes.
/// </summary>
public static class StartupChild
{
    public static int Run(string cacheFolder)
    {
        var presented = false;
        using var host = new DesktopHost(HostOptions.ForGame() with
        {
            ArtCacheFolder = Path.Combine(cacheFolder, "art"),
            SoundCacheFolder = Path.Combine(cacheFolder, "sounds"),
            RunWhenInactive = true,
            AfterUpdate = h =>
            {
                // An update after a draw means that frame has been presented.
                if (!presented && h.FramesDrawn >= 1)
                {
                    presented = true;
                    Console.WriteLine("PRESENTED");
                }
                if (presented && h.Textures.Loaded > 0 && h.Textures.Pending == 0)
                {
                    Console.WriteLine("ART_READY");
                    h.Exit();
                }
            },
        });
        host.Run();
        return 0;
    }
}
