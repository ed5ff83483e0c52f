using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Loading;

/// <summary>A tween written in a scene file. <see cref="To"/> holds one value in X for the one-axis kinds and fades.</summary>
public sealed record AuthoredTween(
    string? Id,
    SceneObject Target,
    TweenKind Kind,
    Vector3 To,
    float Duration,
    Ease Ease,
    float Delay,
    int Loops,
    LoopKind LoopKind,
    bool Autoplay,
    float Power,
    int Jumps);
