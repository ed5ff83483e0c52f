using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Tests.Core;

public class UnloadFaultTests
{
    /// <summary>
    /// A fault as the old scene goes used to stop the load half way: the old objects partly destroyed and the new scene
    /// never adopted, an empty screen. It is logged and the load goes on.
    /// </summary>
    [Fact]
    public void A_behaviour_failing_as_its_scene_goes_is_logged_and_the_next_scene_comes_in_whole()
    {
        var clock = new ManualClock();
        var log = new LogSink();
        var game = ThrowerGame.Boot(clock, log, static () => new ThrowsWhenTakenAway());
        game.Scenes.Load(1);
        clock.Advance(1.0 / 60);
        game.Tick();

        Assert.Equal("Empty", game.Scenes.CurrentName);
        Assert.Equal(["Marker"], game.World.Roots.Select(r => r.Name));
        Assert.StartsWith("fault in scene \"Thrower\": System.InvalidOperationException: the loop sound's object is gone", Assert.Single(log.Lines));
    }
}
