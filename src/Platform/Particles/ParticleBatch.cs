using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// The living particles of one emitter, for the renderer: draw them in span order with one sprite, sorted
/// among the scene's sprites by <see cref="SortingOrder"/>, then <see cref="Z"/>, then the owner's place in
/// the scene. Valid until the next particle update.
/// </summary>
public readonly ref struct ParticleBatch
{
    internal ParticleBatch(SceneObject owner, ParticleEmitter emitter, string sprite, string presetSprite, float z, ReadOnlySpan<DrawnParticle> particles)
    {
        Owner = owner;
        Emitter = emitter;
        Sprite = sprite;
        PresetSprite = presetSprite;
        Z = z;
        Particles = particles;
    }

    public SceneObject Owner { get; }
    public ParticleEmitter Emitter { get; }
    public int SortingOrder => Emitter.SortingOrder;

    /// <summary>The owner's world z.</summary>
    public float Z { get; }

    /// <summary>Sprite resource every particle is drawn with: the emitter's texture, else the preset's.</summary>
    public string Sprite { get; }

    /// <summary>The preset's own sprite: what to draw while the material's picture is not ready yet.</summary>
    public string PresetSprite { get; }
    public ReadOnlySpan<DrawnParticle> Particles { get; }
}
