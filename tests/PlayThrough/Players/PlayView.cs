using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;

namespace BusyFingers.PlayThrough.Players;

/// <summary>What a step's condition or check reads: the running game, and the strokes of the stir in progress.</summary>
public sealed class PlayView(GameRuntime runtime, int strokes)
{
    public GameRuntime Runtime => runtime;
    public double Now => runtime.Timeline.FrameTime;
    public int Index => runtime.Scenes.CurrentIndex;
    public string SceneName => runtime.Scenes.CurrentName;

    /// <summary>Strokes made by the stir steps since the finger last went down or moved otherwise.</summary>
    public int Strokes => strokes;

    public SceneObject Find(string nameOrPath) =>
        runtime.World.Find(nameOrPath) ?? throw new InvalidOperationException($"scene \"{SceneName}\" has no object \"{nameOrPath}\"");

    public SceneObject? TryFind(string nameOrPath) => runtime.World.Find(nameOrPath);

    public T Script<T>() where T : class =>
        runtime.Script as T ?? throw new InvalidOperationException($"the script of scene \"{SceneName}\" is not a {typeof(T).Name}");

    /// <summary>The item is offered to the finger: it carries a drag behaviour.</summary>
    public bool IsOffered(string item) => TryFind(item)?.GetBehaviour<DragItem>() != null;

    public bool TweenPlaying(string id) => runtime.TweenService.IsPlaying(id);
}
