namespace BusyFingers.Platform.Scene;

/// <summary>A fault in how a scene is put together: a missing object, a bad file, a press action with no routine.</summary>
public sealed class SceneBuildException(string message, Exception? inner = null) : Exception(message, inner);
