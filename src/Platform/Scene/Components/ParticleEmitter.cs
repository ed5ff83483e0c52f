using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>A particle effect made from a content preset; the simulation lives with the particles model.</summary>
public sealed class ParticleEmitter : IParticleEmitter
{
    public ParticleEmitter(string preset) => Preset = preset;

    public string Preset { get; }
    public Rgba StartColor { get; set; } = Rgba.White;
    public string? Texture { get; set; }
    public bool IsPlaying { get; private set; }
    public int SortingOrder { get; set; }

    /// <summary>Starts by itself when its scene has been built.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>How many times it was started; lets the simulation and tests see each burst.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The object this emitter belongs to, so the world's observer can be told which effect started or stopped.</summary>
    internal SceneObject? Owner { get; init; }

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
        if (Owner?.World?.Observer is { } observer)
        {
            observer.ParticlesPlayed(Owner);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        if (Owner?.World?.Observer is { } observer)
        {
            observer.ParticlesStopped(Owner);
        }
    }

    /// <summary>The particle simulation ends a burst that has played out and whose last particle has died.</summary>
    internal void Finished() => IsPlaying = false;
}
