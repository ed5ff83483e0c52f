using BusyFingers.Game.Shell;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// The scenes likely to come after the one on screen, whose art and sounds are prepared while it plays: the next build
/// index (a next button, the boot screen's way home, the cake scenes one after another), and from the loading screen
/// the scene its key routes to.
/// </summary>
public static class ScenesAhead
{
    public static IEnumerable<SceneEntry> Of(SceneCatalogue catalogue, int current)
    {
        var indices = new List<int> { current + 1 };
        if (current == BuildIndex.Loading && SceneKeys.Destination(GameManager.Instance.scene_name, current) is { } routed)
        {
            indices.Insert(0, routed);
        }
        foreach (var index in indices.Distinct())
        {
            if (catalogue[index] is { } entry)
            {
                yield return entry;
            }
        }
    }
}
