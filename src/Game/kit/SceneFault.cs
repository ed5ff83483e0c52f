namespace BusyFingers.Game.Kit;

/// <summary>A scene that lacks what its script needs: an object, a part of one, or a field the scene file sets.</summary>
public sealed class SceneFault(string message) : Exception(message);
