using BusyFingers.Desktop.Hosting;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// Child process: the game as it starts for a child, with its art and sound caches in the given folder and its data
/// folder (settings, log) where XDG_DATA_HOME points. Prints a line as soon as the first frame has been presented (not
/// at the next update, so the wait for the next frame is not counted) and another when the first scene's art is all on
/// screen, then closes. With marks on, it also prints each step of start-up with the milliseconds since the process
/// started.
/// </summary>
public static class StartupChild
{
    /// <param name="cacheFolder">Where the art, sounds and JIT record are kept.</param>
    /// <param name="marks">Prints the steps of the start at the end.</param>
    /// <param name="exitAtPresent">Closes as soon as the first frame is presented (a whole-process timer's end).</param>
    public static int Run(string cacheFolder, bool marks = false, bool exitAtPresent = false)
    {
        DesktopHost? running = null;
        var presented = false;
        var steps = new StartupMarks();
        steps.Mark("main");
        using var host = new DesktopHost(HostOptions.ForGame() with
        {
            ArtCacheFolder = Path.Combine(cacheFolder, "art"),
            SoundCacheFolder = Path.Combine(cacheFolder, "sounds"),
            JitProfileFolder = cacheFolder,
            RunWhenInactive = true,
            StartupMark = step =>
            {
                steps.Mark(step);
                if (step == "first-present")
                {
                    presented = true;
                    Console.WriteLine("PRESENTED");
                    if (exitAtPresent)
                    {
                        running?.Exit();
                    }
                }
            },
            AfterUpdate = h =>
            {
                if (presented && h.Textures.Loaded > 0 && h.Textures.Pending == 0)
                {
                    Console.WriteLine("ART_READY");
                    h.Exit();
                }
            },
        });
        running = host;
        host.Run();
        if (marks)
        {
            steps.Print();
        }
        return 0;
    }
}
