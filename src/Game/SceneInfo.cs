using BusyFingers.Engine;

namespace BusyFingers.Game;

/// <summary>One scene of the game's fixed list: build index, name, file under content/scenes, and its script.</summary>
public sealed record SceneInfo(int Index, string Name, string File, Func<ISceneScript?> Script);
