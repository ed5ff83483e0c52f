using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using BusyFingers.Game.Shell;
using BusyFingers.Game;

namespace BusyFingers.Game.Tests.Support;

/// <summary>The real game on the headless host: the game's scene table over the repository's content.</summary>
public static class GameHost
{
    public static ContentResources Content { get; } = new(ContentFolder.Root);

    public static SceneCatalogue Catalogue() =>
        new(SceneTable.All.Select(s => new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough)));

    /// <summary>A new game run; the game's process-wide state starts empty as at app start.</summary>
    public static HeadlessHost Start(ISettingsStore? settings = null, ulong seed = 1) =>
        Start(Catalogue(), Path.Combine(ContentFolder.Root, "scenes"), settings, seed);

    /// <summary>A game run over other scenes (fixtures of the tests).</summary>
    public static HeadlessHost Start(SceneCatalogue catalogue, string scenesFolder, ISettingsStore? settings = null, ulong seed = 1)
    {
        GameState.ResetForNewRun();
        return new HeadlessHost(catalogue, scenesFolder, new HeadlessOptions
        {
            Seed = seed,
            Settings = settings,
            Resources = Content,
            SpriteSize = Content.SpriteSize,
            BehaviourFactory = GameBehaviours.Create,
        });
    }
}
