/*
 * Points the chooser's entry at a broken scene file, keeps the other entries of the scene table,
 * and presses play on the home screen twice. Both presses must leave home as the current scene and
 * log the failure.
 */
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Runtime;
using BusyFingers.Game.Shell;
using BusyFingers.Game;

namespace BusyFingers.Game.Tests.Shell;

public class BrokenSceneTests
{
    [Fact]
    public void A_broken_chooser_file_leaves_the_child_on_the_home_screen_whose_play_button_still_answers()
    {
        var broken = Path.Combine(AppContext.BaseDirectory, "Scenes", "broken_chooser.json");
        var catalogue = new SceneCatalogue(SceneTable.All.Select(s =>
            new SceneEntry(s.Index, s.Name, s.Index == BuildIndex.Selection ? broken : s.File, s.Script)));
        var host = GameHost.Start(catalogue, Path.Combine(ContentFolder.Root, "scenes"));
        host.Boot(BuildIndex.Home);
        host.AdvanceTo(2.5);
        // Counted before the first press, so that the checks below skip whatever booting wrote to
        // the log.
        var lines = host.LogLines.Count;

        host.Tap("Play_Button");
        host.Advance(0.3);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        Assert.False(host.Find("Play_Button").IsDestroyed);
        var line = Assert.Single(host.LogLines.Skip(lines));
        Assert.Contains("broken_chooser.json: Frame: sprite: \"clip\": no object \"Nowhere\"", line);

        host.Tap("Play_Button");
        host.Advance(0.3);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        // One line for each press: the second shows that the button still tries after a failed
        // load.
        Assert.Equal(2, host.LogLines.Skip(lines).Count(l => l.Contains("cannot be opened", StringComparison.Ordinal)));
    }
}
