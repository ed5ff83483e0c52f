namespace BusyFingers.Engine;

public interface IParticleEmitter
{
    /// <summary>The preset of the content folder this emitter was made from ("confetti", "pour").</summary>
    string Preset { get; }
    Rgba StartColor { get; set; }

    /// <summary>
    /// The material: the sprite resource each particle is drawn with ("Red/Red_Material"); null uses the preset's own.
    /// A name the content lacks is not an error: it clears the material (the preset's own look shows) and is logged once.
    /// </summary>
    string? Texture { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
}
