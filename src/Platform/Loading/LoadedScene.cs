using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Loading;

/// <summary>What building a scene file produced besides its objects.</summary>
public sealed record LoadedScene(
    string File,
    string Name,
    float CameraSize,
    Rgba Background,
    IReadOnlyList<SceneObject> Objects,
    IReadOnlyList<AuthoredTween> Tweens,
    IReadOnlyDictionary<string, JsonElement> Fields,
    IReadOnlyList<PendingBehaviour> Behaviours)
{
    /// <summary>The object whose camera part the scene is viewed through; null keeps the default camera.</summary>
    public SceneObject? Camera { get; init; }
}
