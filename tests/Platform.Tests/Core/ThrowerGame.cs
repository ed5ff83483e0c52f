using BusyFingers.Engine;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A game booted into the "Thrower" test scene, whose behaviour is the one given, with "Empty" to load next; faults are logged, not thrown.</summary>
internal static class ThrowerGame
{
    public static GameRuntime Boot(ManualClock clock, LogSink log, Func<IBehaviour> behaviour)
    {
        var game = new GameRuntime(new RuntimeServices
        {
            Catalogue = new SceneCatalogue([
                new SceneEntry(0, "Thrower", "thrower.json", static () => null),
                new SceneEntry(1, "Empty", "empty.json", static () => null),
            ]),
            ScenesFolder = TestScenes.Folder,
            Clock = clock,
            Log = log,
            BehaviourFactory = name => name == "Thrower" ? behaviour() : null,
            RethrowFaults = false,
        });
        game.Boot(0);
        return game;
    }
}
