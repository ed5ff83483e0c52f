using BusyFingers.Game;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Desktop.Hosting;

/// <summary>The game's own scene table as the platform's catalogue.</summary>
public static class GameCatalogue
{
    /// <summary>The renderer's test scene (content/scenes/showcase.json): not part of the game, opened by developer tools.</summary>
    public const string ShowcaseName = "Showcase";
    public const string ShowcaseFile = "showcase.json";

    public static SceneCatalogue Build() => new(Entries());

    /// <summary>The game's scenes plus the showcase after the last of them, for the scene browser, tests and benchmarks.</summary>
    public static SceneCatalogue WithShowcase()
    {
        var entries = Entries().ToList();
        var index = entries.Count == 0 ? 0 : entries.Max(e => e.Index) + 1;
        entries.Add(new SceneEntry(index, ShowcaseName, ShowcaseFile, static () => null));
        return new SceneCatalogue(entries);
    }

    private static IEnumerable<SceneEntry> Entries() =>
        SceneTable.All.Select(static s => new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough));
}
