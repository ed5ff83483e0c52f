using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// The simulation of one emitter: a fixed pool of particles sized by its preset, compacted in place as
/// particles die so the survivors keep their drawing order, and the emission clock started by each Play.
/// </summary>
internal sealed class EmitterState
{
    private readonly ParticleState[] particles;
    private readonly DrawnParticle[] drawn;
    private int count;
    private int playCount;
    private bool emitting;

    /// <summary>Seconds since Play (or since coming back into view), for the duration and repeated bursts.</summary>
    private float elapsed;

    /// <summary>Particles owed to the rate but not yet born, below one.</summary>
    private float owed;

    public EmitterState(SceneObject owner, ParticleEmitter emitter, ParticlePreset? preset)
    {
        Owner = owner;
        Emitter = emitter;
        Preset = preset;
        var capacity = preset?.MaxParticles ?? 0;
        particles = new ParticleState[capacity];
        drawn = new DrawnParticle[capacity];
    }

    public SceneObject Owner { get; }
    public ParticleEmitter Emitter { get; }

    /// <summary>Null when the emitter names no known preset: it is skipped and draws nothing.</summary>
    public ParticlePreset? Preset { get; }
    public long SeenFrame { get; set; }
    public float Z { get; private set; }
    public int Count => count;
    public ReadOnlySpan<DrawnParticle> Drawn => drawn.AsSpan(0, count);

    public void Update(ParticlePreset preset, float dt, IRandom random)
    {
        var pose = EmitterPose.Of(Owner);
        Z = pose.Z;
        Move(preset, dt);
        var emission = preset.Emission;
        if (Emitter.PlayCount != playCount)
        {
            // Played (again) since the last frame: burst now and start the emission clock.
            playCount = Emitter.PlayCount;
            emitting = emission.Loop || emission.Duration > 0f;
            elapsed = 0f;
            owed = 0f;
            Spawn(preset, emission.Burst, 0f, pose, random);
        }
        else if (Emitter.IsPlaying && !emitting && emission.Loop)
        {
            // A stream whose owner was hidden and is shown again carries on, without a new burst.
            emitting = true;
            elapsed = 0f;
        }
        else if (emitting && Emitter.IsPlaying)
        {
            Emit(preset, dt, pose, random);
        }
        if (!Emitter.IsPlaying)
        {
            emitting = false;
        }
        for (var i = 0; i < count; i++)
        {
            drawn[i] = ParticleMotion.Draw(particles[i], preset);
        }
        if (!emission.Loop && !emitting && count == 0 && Emitter.IsPlaying)
        {
            Emitter.Finished();
        }
    }

    /// <summary>The owner is out of the scene this frame: its particles go, and a Play made meanwhile is
    /// let pass rather than bursting later out of context.</summary>
    public void Hide()
    {
        count = 0;
        emitting = false;
        playCount = Emitter.PlayCount;
        if (Preset is { Emission.Loop: false } && Emitter.IsPlaying)
        {
            Emitter.Finished();
        }
    }

    private void Move(ParticlePreset preset, float dt)
    {
        var damping = MathF.Exp(-preset.Drag * dt);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            ParticleMotion.Step(ref p, preset.Gravity, damping, dt);
            if (p.Age < p.Life)
            {
                particles[kept++] = p;
            }
        }
        count = kept;
    }

    private void Emit(ParticlePreset preset, float dt, in EmitterPose pose, IRandom random)
    {
        var emission = preset.Emission;
        var from = elapsed;
        elapsed += dt;
        var window = emission.Loop ? dt : MathF.Max(0f, MathF.Min(elapsed, emission.Duration) - from);
        if (emission.Rate > 0f && window > 0f)
        {
            // The k-th particle owed this frame was due (k - owed) / rate into the frame; it is born that
            // much older, so a stream stays even instead of arriving in clumps once per frame.
            var before = owed;
            owed += emission.Rate * window;
            var due = (int)owed;
            owed -= due;
            for (var k = 1; k <= due; k++)
            {
                Spawn(preset, 1, MathF.Max(0f, dt - (k - before) / emission.Rate), pose, random);
            }
        }
        if (!emission.Loop)
        {
            emitting = elapsed < emission.Duration;
        }
        else if (emission.Duration > 0f)
        {
            // A looping burst repeats each cycle; the clock wraps so it stays exact however long it runs.
            for (; elapsed >= emission.Duration; elapsed -= emission.Duration)
            {
                Spawn(preset, emission.Burst, elapsed - emission.Duration, pose, random);
            }
        }
        else
        {
            elapsed = 0f;
        }
    }

    /// <summary>Up to <paramref name="amount"/> new particles, as far as the pool has room, each already
    /// moved on by <paramref name="age"/> seconds.</summary>
    private void Spawn(ParticlePreset preset, int amount, float age, in EmitterPose pose, IRandom random)
    {
        var n = Math.Min(amount, particles.Length - count);
        for (var i = 0; i < n; i++)
        {
            var p = ParticleMotion.Spawn(preset, pose, Emitter.StartColor, random);
            if (age > 0f)
            {
                ParticleMotion.Step(ref p, preset.Gravity, MathF.Exp(-preset.Drag * age), age);
            }
            particles[count++] = p;
        }
    }
}
