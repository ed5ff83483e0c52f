using BusyFingers.Engine;

namespace BusyFingers.Game;

/// <summary>
/// One scene of the game's fixed list: build index, name, file under content/scenes, and its script.
/// <paramref name="PassThrough"/> marks a screen a child only passes through on the way to another (boot and the
/// loading screens): a scene that cannot be opened from one of them sends the child home rather than leaving them there.
/// </summary>
public sealed record SceneInfo(int Index, string Name, string File, Func<ISceneScript?> Script, bool PassThrough = false);
