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

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>The particle simulation ends a burst that has played out and whose last particle has died.</summary>
    internal void Finished() => IsPlaying = false;
}
