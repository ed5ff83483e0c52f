using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Bottle;

/// <summary>Finds a level's file in the content ("levels/14.json" for the level scene "14") and reads it.</summary>
public static class LevelLoader
{
    public static string PathOf(string sceneName) => $"levels/{sceneName}.json";

    public static LevelData Load(IGame game, string sceneName)
    {
        var path = PathOf(sceneName);
        var text = game.Resources.ReadText(path) ?? throw new SceneFault($"scene \"{sceneName}\": the content has no level file {path}");
        return LevelFile.Parse(text, path);
    }
}
