using BusyFingers.Engine;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>A game run over the small scene files of this test project, with the game's own behaviours.</summary>
internal static class FixtureScenes
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Scenes");

    /// <summary>Build index i is the i-th scene given; the first one is booted.</summary>
    public static HeadlessHost Boot(params (string File, Func<ISceneScript?> Script)[] scenes) => Boot(null, scenes);

    public static HeadlessHost Boot(ISettingsStore? settings, params (string File, Func<ISceneScript?> Script)[] scenes)
    {
        var entries = scenes.Select((s, i) => new SceneEntry(i, Path.GetFileNameWithoutExtension(s.File) + "#" + i, s.File, s.Script));
        var host = GameHost.Start(new SceneCatalogue(entries), Folder, settings);
        host.Boot(0);
        return host;
    }

    public static T Script<T>(this HeadlessHost host) where T : class =>
        host.Runtime.Script as T ?? throw new InvalidOperationException($"the scene script is not a {typeof(T).Name}");
}
