using BusyFingers.Engine;

namespace BusyFingers.Platform.Runtime;

/// <summary>One scene of the catalogue: its build index, name, file under content/scenes and script.
/// <paramref name="PassThrough"/> marks a scene the player only passes through (the boot and loading screens):
/// when the scene it leads to cannot be opened, the home screen opens instead of leaving the child there.</summary>
public sealed record SceneEntry(int Index, string Name, string File, Func<ISceneScript?> CreateScript, bool PassThrough = false);
