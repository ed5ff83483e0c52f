using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene;

/// <summary>
/// Told what happens in the scene graph, for tests that record what a scene did. A world has no observer
/// unless one is attached, and then each change costs one null check.
/// </summary>
public interface ISceneObserver
{
    /// <summary>A sprite renderer of <paramref name="obj"/> now shows another picture (null: none).</summary>
    void SpriteChanged(SceneObject obj, string? from, string? to);

    void BehaviourAttached(SceneObject obj, IBehaviour behaviour);

    void ParticlesPlayed(SceneObject obj);

    void ParticlesStopped(SceneObject obj);
}
