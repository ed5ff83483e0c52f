using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Bench.Particles;

/// <summary>
/// One frame of the particle system with ten pouring emitters, each kept at its pool's capacity (born faster
/// than they die, so every frame moves a full pool and tries to spawn more). One operation is one frame, so
/// the memory column is bytes allocated per frame (the goal is none).
/// </summary>
[MemoryDiagnoser]
public class ParticleBench
{
    private const int EmitterCount = 10;
    private const float FrameLength = 1f / 60f;

    private SceneWorld world = null!;
    private ParticleSystem system = null!;

    /// <summary>Particles each emitter holds.</summary>
    [Params(100, 1000)]
    public int Capacity { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var pour = new ParticlePreset
        {
            Name = "bench_pour",
            MaxParticles = Capacity,
            Emission = new EmissionSettings(Capacity, Capacity * 10f, 0f, true),
            Lifetime = new FloatRange(0.8f, 1.2f),
            Speed = new FloatRange(0.3f, 1f),
            Direction = 270f,
            Cone = 12f,
            Spread = new SpreadShape(SpreadKind.Line, 0.2f),
            Gravity = new Vector2(0f, -12f),
            Drag = 0.3f,
            Flutter = new FlutterSettings(new FloatRange(0.1f, 0.3f), new FloatRange(1f, 2f)),
            Size = new FloatRange(0.05f, 0.1f),
            EndSize = 0.04f,
            Spin = new FloatRange(-180f, 180f),
            Alpha = new AlphaCurve(1f, 0.05f, 0.2f),
        };
        world = new SceneWorld(new RecordingAudioOutput());
        system = new ParticleSystem(new ParticlePresets([pour]), new SeededRandom(42), new LogSink());
        for (var i = 0; i < EmitterCount; i++)
        {
            var owner = world.Create($"jug{i}");
            owner.LocalPosition = new Vector3(i - 5f, 3f, 0f);
            owner.LocalEulerAngles = new Vector3(0f, 0f, i * 10f);
            owner.AddEmitter(pour.Name).Play();
        }

        // Past the first frames, where each emitter makes its pool and fills it.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
        if (system.ParticleCount != EmitterCount * Capacity)
        {
            throw new InvalidOperationException($"expected full pools, found {system.ParticleCount} particles");
        }
    }

    [Benchmark]
    public int Frame()
    {
        system.Update(world, FrameLength);
        return system.ParticleCount;
    }
}
