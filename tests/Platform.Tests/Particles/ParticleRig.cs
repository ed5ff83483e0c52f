using System.Numerics;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Tests.Particles;

/// <summary>A world and a particle system over the given presets, stepped by hand like the frame loop does.</summary>
internal sealed class ParticleRig
{
    public ParticleRig(ParticlePresets presets, ulong seed = 1)
    {
        World = new SceneWorld(new RecordingAudioOutput());
        Log = new LogSink();
        System = new ParticleSystem(presets, new SeededRandom(seed), Log);
    }

    public ParticleRig(params ParticlePreset[] presets)
        : this(new ParticlePresets(presets))
    {
    }

    public SceneWorld World { get; }
    public LogSink Log { get; }
    public ParticleSystem System { get; }
    public double Time { get; private set; }

    /// <summary>A root object at <paramref name="position"/>, turned <paramref name="rotation"/> degrees about z, with an emitter of <paramref name="preset"/>.</summary>
    public SceneObject Owner(string preset, Vector2 position = default, float rotation = 0f)
    {
        var owner = World.Create("Emitter");
        owner.LocalPosition = new Vector3(position, 0f);
        owner.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        owner.AddEmitter(preset);
        return owner;
    }

    public ParticleEmitter Emitter(string preset, Vector2 position = default, float rotation = 0f) =>
        Owner(preset, position, rotation).Emitter!;

    public void Frame(float dt = 1f / 60f)
    {
        System.Update(World, dt);
        World.EndOfFrame();
        Time += dt;
    }

    /// <summary>Frames of <paramref name="dt"/> until <paramref name="seconds"/> more have passed (the last one may overshoot by less than a frame).</summary>
    public void Run(double seconds, float dt = 1f / 60f)
    {
        var end = Time + seconds - 1e-6;
        while (Time < end)
        {
            Frame(dt);
        }
    }

    /// <summary>A copy of the living particles of <paramref name="emitter"/> as the renderer sees them.</summary>
    public DrawnParticle[] Particles(ParticleEmitter emitter)
    {
        for (var i = 0; i < System.BatchCount; i++)
        {
            var batch = System.GetBatch(i);
            if (batch.Emitter == emitter)
            {
                return batch.Particles.ToArray();
            }
        }
        return [];
    }
}
