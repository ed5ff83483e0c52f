using BusyFingers.Engine;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// Simulates every particle emitter of the world, once a frame: a Play bursts and starts emitting, Stop
/// ends emitting while living particles finish their lives, particles are born at the owner and move in
/// world space, and the particles of hidden or destroyed owners are dropped. After the first frames of an
/// emitter nothing is allocated: each keeps a fixed pool. The renderer reads <see cref="GetBatch"/>.
/// </summary>
public sealed class ParticleSystem
{
    /// <summary>Mixed into the game's seed so particles draw from a stream of their own.</summary>
    private const ulong ParticleStream = 0x9A47_1C1E_5EEDUL;

    private readonly Dictionary<ParticleEmitter, EmitterState> states = new(ReferenceEqualityComparer.Instance);
    private readonly List<EmitterState> known = [];
    private readonly List<EmitterState> visible = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly IRandom random;
    private readonly ILog log;
    private long frame;
    private float frameDelta;

    public ParticleSystem(ParticlePresets presets, IRandom random, ILog log)
    {
        Presets = presets;
        this.random = random;
        this.log = log;
    }

    public ParticlePresets Presets { get; }

    /// <summary>Emitters with living particles this frame, in scene order.</summary>
    public int BatchCount => visible.Count;

    /// <summary>Living particles over all emitters.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>
    /// The runtime's particles: presets from <paramref name="folder"/> (none when null, and then nothing is
    /// simulated). They get a random stream of their own, seeded from the game's, because how many particles
    /// are born depends on frame lengths and must never shift what the game's own draws come out as.
    /// </summary>
    public static ParticleSystem ForRuntime(string? folder, IRandom gameRandom, ILog log)
    {
        var presets = folder == null ? ParticlePresets.None : ParticlePresets.Load(folder);
        var seed = gameRandom is SeededRandom seeded ? seeded.Seed ^ ParticleStream : (ulong)gameRandom.Range(0, int.MaxValue);
        return new ParticleSystem(presets, new SeededRandom(seed), log);
    }

    public ParticleBatch GetBatch(int index)
    {
        var state = visible[index];
        var own = state.Preset!.Sprite;
        var sprite = state.Emitter.Texture ?? own;

        // A scene loaded after this frame's update has destroyed the owner: show nothing of it.
        var particles = state.Owner.IsDestroyed ? default : state.Drawn;
        return new ParticleBatch(state.Owner, state.Emitter, sprite, own, state.Z, particles);
    }

    /// <summary>One frame of <paramref name="dt"/> seconds for every emitter active in <paramref name="world"/>.</summary>
    public void Update(SceneWorld world, float dt)
    {
        visible.Clear();
        ParticleCount = 0;
        if (Presets.Count == 0)
        {
            return;
        }
        frame++;
        frameDelta = dt;
        var collector = new EmitterCollector(this);
        world.VisitActive(ref collector);
        ForgetUnseen();
    }

    internal void Visit(SceneObject owner, ParticleEmitter emitter)
    {
        if (!states.TryGetValue(emitter, out var state))
        {
            state = new EmitterState(owner, emitter, FindPreset(owner, emitter));
            states.Add(emitter, state);
            known.Add(state);
        }
        state.SeenFrame = frame;
        if (state.Preset is not { } preset)
        {
            return;
        }
        state.Update(preset, frameDelta, random);
        if (state.Count > 0)
        {
            visible.Add(state);
            ParticleCount += state.Count;
        }
    }

    private ParticlePreset? FindPreset(SceneObject owner, ParticleEmitter emitter)
    {
        var preset = Presets.Find(emitter.Preset);
        if (preset == null && reported.Add(emitter.Preset))
        {
            log.Info($"particles: \"{owner.Path}\" asks for preset \"{emitter.Preset}\", which is not in the particles folder; it draws nothing");
        }
        return preset;
    }

    /// <summary>Drops the particles of emitters not visited this frame, and forgets those that are gone for good.</summary>
    private void ForgetUnseen()
    {
        var kept = 0;
        for (var i = 0; i < known.Count; i++)
        {
            var state = known[i];
            if (state.SeenFrame != frame)
            {
                state.Hide();
                if (state.Owner.IsDestroyed || state.Owner.Emitter != state.Emitter)
                {
                    states.Remove(state.Emitter);
                    continue;
                }
            }
            known[kept++] = state;
        }
        known.RemoveRange(kept, known.Count - kept);
    }
}
