using BusyFingers.Game.Shell.Promo;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Web;
using BusyFingers.PlayThrough.Network;

namespace BusyFingers.Game.Tests.Promo;

/// <summary>The promotion fixture scene against a server on this machine, and waiting for what comes over the network.</summary>
internal static class PromoRun
{
    /// <summary>The fixture booted with its keeper reading the list at <paramref name="server"/>'s "/list.xml".</summary>
    public static HeadlessHost Start(PromoServer server, bool portrait = true, bool network = true)
    {
        var web = new WebAccess(new LogSink(), opener: static _ => true, deadline: TimeSpan.FromSeconds(2), network: () => network);
        var host = GameHost.Start(new SceneCatalogue([new SceneEntry(0, "PromoKit", "promo_kit.json", static () => null)]),
            Interaction.FixtureScenes.Folder, web: web);
        host.Boot(0);
        var manager = AdManager.Instance!;
        manager.AllCommonUrl = server.Url("/list.xml");
        manager.IsPortrait = portrait;
        return host;
    }

    /// <summary>
    /// Runs frames until the condition holds: downloads come in on the wall clock, so each frame also gives the network
    /// a moment. False after <paramref name="seconds"/> of game time once ten seconds of wall time have passed too.
    /// </summary>
    public static bool Settle(HeadlessHost host, Func<bool> until, double seconds = 8)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var end = host.Now + seconds;
        while (!until())
        {
            if (host.Now >= end && wall.Elapsed.TotalSeconds > 10)
            {
                return false;
            }
            host.Frame(host.FrameSeconds);
            Thread.Sleep(host.Now >= end ? 5 : 1);
        }
        return true;
    }
}
