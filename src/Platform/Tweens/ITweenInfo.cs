using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tweens;

/// <summary>What a tween was asked to do, read back by tests that record what a scene did.</summary>
public interface ITweenInfo
{
    ISceneObject Target { get; }
    TweenKind Kind { get; }

    /// <summary>The target value; single-axis kinds and fades use x.</summary>
    Vector3 To { get; }
    float Duration { get; }
    Ease Ease { get; }
    float Delay { get; }

    /// <summary>-1: endless.</summary>
    int Loops { get; }
    LoopKind LoopKind { get; }
    string? Id { get; }

    /// <summary>Counting its delay or running.</summary>
    bool IsPlaying { get; }
    bool IsComplete { get; }
}
