/*
 * Turns the game's scene requests into a pending catalogue entry and hands object work to the
 * world. Load only records the entry in Requested and leaves the world and the current index and
 * name alone, so game code can go on using its objects after asking for another scene.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>Scene loading requests and the objects of the current scene, as the game sees them.</summary>
internal sealed class SceneNavigator(SceneWorld world, SceneCatalogue catalogue, ILog log) : IScenes
{
    public int CurrentIndex { get; internal set; } = -1;
    public string CurrentName { get; internal set; } = "";

    /// <summary>The scene to build at the end of this frame, if one was asked for.</summary>
    internal SceneEntry? Requested { get; set; }

    public void Load(int buildIndex)
    {
        var entry = catalogue[buildIndex];
        if (entry == null)
        {
            log.Info($"no scene at build index {buildIndex}");
            return;
        }
        // The last valid request wins. An unknown index or name has returned before this, so it
        // leaves an earlier request standing.
        Requested = entry;
    }

    public void Load(string sceneName)
    {
        var entry = catalogue[sceneName];
        if (entry == null)
        {
            log.Info($"no scene named \"{sceneName}\"");
            return;
        }
        Requested = entry;
    }

    public ISceneObject? Find(string nameOrPath) => world.Find(nameOrPath);

    public ISceneObject Get(string nameOrPath) =>
        world.Find(nameOrPath) ?? throw new SceneBuildException($"scene \"{CurrentName}\" has no object \"{nameOrPath}\"");

    public ISceneObject Create(string name, ISceneObject? parent = null) => world.Create(name, (SceneObject?)parent);

    public ISceneObject Instantiate(ISceneObject template, ISceneObject? parent = null) =>
        SceneCopier.Copy((SceneObject)template, (SceneObject?)parent, world);

    public void Destroy(ISceneObject obj) => world.Destroy((SceneObject)obj);

    public void KeepAcrossLoads(ISceneObject obj)
    {
        var o = (SceneObject)obj;
        // The flag goes on a root: a child is first taken out of its parent, so it no longer
        // depends on one that is not kept.
        if (o.ParentObject != null)
        {
            o.SetParent(null);
        }
        o.KeepAcrossLoads = true;
    }
}
