using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>A particle effect made from a content preset; the simulation lives with the particles model.</summary>
public sealed class ParticleEmitter : IParticleEmitter
{
    // The object it belongs to: the world's observer is told which effect started or stopped, and missing materials name it.
    private readonly SceneObject owner;
    private string? texture;

    public ParticleEmitter(SceneObject owner, string preset)
    {
        this.owner = owner;
        Preset = preset;
    }

    public string Preset { get; }
    public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>
    /// The material: a sprite resource every particle is drawn with instead of the preset's own. Names are often
    /// built from a colour the player picked, and a scene may be entered without one; a name the content lacks is
    /// therefore no fault: it clears the material, so the particles keep their preset's look, and is logged once.
    /// </summary>
    public string? Texture
    {
        get => texture;
        set
        {
            if (value != null && owner.World is { Game: { } game } world && !game.Resources.HasSprite(value))
            {
                world.ReportMissingOnce(value, $"particles: \"{owner.Path}\" asks for material \"{value}\", which the content lacks; it keeps its preset's look");
                texture = null;
                return;
            }
            texture = value;
        }
    }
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
        if (owner.World?.Observer is { } observer)
        {
            observer.ParticlesPlayed(owner);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        if (owner.World?.Observer is { } observer)
        {
            observer.ParticlesStopped(owner);
        }
    }

    /// <summary>The particle simulation ends a burst that has played out and whose last particle has died.</summary>
    internal void Finished() => IsPlaying = false;
}
