using BusyFingers.Engine;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>A scene built completely and checked, waiting in its own world to replace the current one.</summary>
internal sealed record PreparedScene(SceneEntry Entry, ISceneScript? Script, SceneWorld Staging, LoadedScene Loaded);
