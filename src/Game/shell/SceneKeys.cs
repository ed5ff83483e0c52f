
namespace BusyFingers.Game.Shell;

/// <summary>
/// The keys written to <see cref="GameManager.scene_name"/> before entering the loading screen, and the
/// build index each routes to, in the order the loading screen compares them.
/// </summary>
public static class SceneKeys
{
    public const string Cake = "cake";
    public const string Coloring = "coloring";
    public const string Bottle = "bottle";
    public const string Scene2 = "scene2";
    public const string Scene3 = "scene3";
    public const string Scene5 = "scene5";
    public const string Scene7 = "scene7";
    public const string Scene8 = "scene8";
    public const string Home = "home";
    public const string Selection = "selection";
    public const string Makeup = "makeup";
    public const string Dressup = "dressup";
    public const string Slime = "slime";

    /// <summary>Key → build index. "cake" is the loading screen's own index + 1, worked out where it routes.</summary>
    public static readonly IReadOnlyList<(string Key, int Index)> Routes =
    [
        (Cake, -1),
        (Coloring, BuildIndex.Colouring),
        (Bottle, BuildIndex.BottleTitle),
        (Scene3, BuildIndex.CakeScene3),
        (Scene5, BuildIndex.CakeScene5),
        (Scene7, BuildIndex.CakeScene7),
        (Home, BuildIndex.Home),
        (Selection, BuildIndex.Selection),
        (Scene2, BuildIndex.CakeScene2),
        (Scene8, BuildIndex.CakeScene8),
        (Makeup, BuildIndex.Makeup),
        (Dressup, BuildIndex.Dressup),
        (Slime, BuildIndex.SlimeChooser),
    ];

    /// <summary>Where the loading screen at <paramref name="loadingIndex"/> goes for a key; null for a key it does not know.</summary>
    public static int? Destination(string key, int loadingIndex)
    {
        foreach (var (routeKey, index) in Routes)
        {
            if (routeKey == key)
            {
                return key == Cake ? loadingIndex + 1 : index;
            }
        }
        return null;
    }
}
