using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>Taking something off the nudges: a button that stays on but no longer moves the scene on.</summary>
public abstract partial class SceneScript
{
    /// <summary>
    /// Stops nudging an object that is still enabled or offered but is no longer what the child should do next
    /// (a butter piece already tapped, colour buttons once a colour is chosen).
    /// </summary>
    internal void StopNudging(string name) => nudger?.Forget(Find(name));

    internal void StopNudging(ISceneObject obj) => nudger?.Forget(obj);
}
