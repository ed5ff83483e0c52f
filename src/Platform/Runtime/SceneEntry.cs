using BusyFingers.Engine;

namespace BusyFingers.Platform.Runtime;

/// <summary>One scene of the catalogue: its build index, name, file under content/scenes and script.</summary>
public sealed record SceneEntry(int Index, string Name, string File, Func<ISceneScript?> CreateScript);
