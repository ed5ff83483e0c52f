using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Reliability.Monkey;
using Xunit.Abstractions;

namespace BusyFingers.Game.Tests.Reliability;

/// <summary>
/// The monkey over the whole catalogue, short: one episode starting at every build index (four game minutes in the
/// activities and screens, one in each bottle level), and three ten-minute episodes from the boot screen, the home
/// screen and the chooser, long enough for the interstitial cards to come. A fault names its seed and the bench command
/// that replays it; the long runs are `bench monkey`.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void The_monkey_plays_every_scene_without_a_fault_and_leaves_each_by_some_route()
    {
        var episodes = MonkeyGame.Indices
            .Select(i => (MonkeyEpisode.SeedStartingAt(i), BottleLevels.IsLevel(i) ? 60.0 : 240.0))
            .Concat(new[] { BuildIndex.Boot, BuildIndex.Home, BuildIndex.Selection }.Select(i => (MonkeyEpisode.SeedStartingAt(i, 1000), 600.0)))
            .ToList();
        MonkeyReport report;
        try
        {
            report = MonkeyRun.Play(episodes);
        }
        catch (MonkeyFault fault)
        {
            Assert.Fail(fault.Message);
            return;
        }
        output.WriteLine(report.Summary());

        Assert.Equal(MonkeyGame.Indices, report.Scenes.Keys);
        Assert.Empty(report.NotLeft(MonkeyGame.Indices));
        Assert.True(report.Interstitials > 0, "no interstitial card came up");
        Assert.True(report.GateOpenings > 0 && report.GateKeys > 0, "the parents' check was never tried");
        Assert.True(report.Scenes.Values.Sum(s => s.Reentries) > 100, "too few scenes were entered again to see growth");
        var softScenes = Directory.GetFiles(Path.Combine(ContentFolder.Root, "scenes"), "*.json").Any(f => File.ReadAllText(f).Contains("\"softBody\"", StringComparison.Ordinal));
        Assert.True(report.SoftBodies > 0 || !softScenes, "the scenes have soft bodies but none was watched");
    }
}
