/*
 * Stands in as the runtime's recorder in tests, turning sprite, behaviour and particle calls into
 * text lines in the order they arrive. Tweens go to a separate list with their start time.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A recorder that writes down each call as a line, tweens kept as handed over.</summary>
internal sealed class RecorderLog : ISceneRecorder
{
    public List<string> Lines { get; } = [];
    public List<(ITweenInfo Tween, double Time)> Tweens { get; } = [];

    public void SpriteChanged(SceneObject obj, string? from, string? to) => Lines.Add($"sprite {obj.Path} {from ?? "none"} -> {to ?? "none"}");

    public void BehaviourAttached(SceneObject obj, IBehaviour behaviour) => Lines.Add($"attached {behaviour.GetType().Name} to {obj.Path}");

    public void ParticlesPlayed(SceneObject obj) => Lines.Add($"played {obj.Path}");

    public void ParticlesStopped(SceneObject obj) => Lines.Add($"stopped {obj.Path}");

    /// <summary>
    /// The tween is stored by reference, so settings chained after this call can still be read from
    /// it.
    /// </summary>
    public void TweenStarted(ITweenInfo tween, double time) => Tweens.Add((tween, time));
}
