namespace BusyFingers.Engine;

public interface IParticleEmitter
{
    /// <summary>The preset of the content folder this emitter was made from ("confetti", "pour").</summary>
    string Preset { get; }
    Rgba StartColor { get; set; }

    /// <summary>Sprite resource each particle is drawn with; null uses the preset's own.</summary>
    string? Texture { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
}
