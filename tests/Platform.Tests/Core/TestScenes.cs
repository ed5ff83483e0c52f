using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A headless game over the small scene files of this test project.</summary>
internal static class TestScenes
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Scenes");

    public static HeadlessHost Host(params (string File, Func<ISceneScript?> Script)[] scenes)
    {
        var entries = scenes.Select((s, i) => new SceneEntry(i, $"{Path.GetFileNameWithoutExtension(s.File)}#{i}", s.File, s.Script));
        return new HeadlessHost(new SceneCatalogue(entries), Folder);
    }
}
