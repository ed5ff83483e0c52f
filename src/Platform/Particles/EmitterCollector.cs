using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Particles;

/// <summary>Walks the active objects and hands each particle emitter to the system, without allocating.</summary>
internal readonly struct EmitterCollector(ParticleSystem system) : ISceneVisitor
{
    public void Visit(SceneObject obj)
    {
        if (obj.Emitter is { } emitter)
        {
            system.Visit(obj, emitter);
        }
    }
}
