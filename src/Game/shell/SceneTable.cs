namespace BusyFingers.Game;

/// <summary>The game's scenes by build index, as the host loads them.</summary>
public static class SceneTable
{
    public static IReadOnlyList<SceneInfo> All { get; } =
    [
        new(0, "Showcase", "showcase.json", static () => null),
    ];
}
