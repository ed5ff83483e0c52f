using BusyFingers.Game;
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
        if (current == BuildIndex.Loading && Routed(GameManager.Instance.scene_name, current) is { } routed)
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

    /// <summary>Where the loading screen goes for a key, as its script routes it.</summary>
    private static int? Routed(string key, int loadingIndex)
    {
        foreach (var (routeKey, index) in SceneKeys.Routes)
        {
            if (routeKey == key)
            {
                return key == SceneKeys.Cake ? loadingIndex + 1 : index;
            }
        }
        return null;
    }
}
