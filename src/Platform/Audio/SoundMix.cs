using BusyFingers.Engine;

namespace BusyFingers.Platform.Audio;

/// <summary>The game's loudness settings, handed to the audio output as two gains (both 0 while muted) on every change.</summary>
public sealed class SoundMix : ISoundMix
{
    private readonly IAudioOutput output;
    private float music = 1f;
    private float effects = 1f;
    private bool muted;

    public SoundMix(IAudioOutput output)
    {
        this.output = output;
        Apply();
    }

    public float Music
    {
        get => music;
        set
        {
            music = Clamp(value);
            Apply();
        }
    }

    public float Effects
    {
        get => effects;
        set
        {
            effects = Clamp(value);
            Apply();
        }
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Apply();
        }
    }

    private void Apply() => output.SetMix(muted ? 0f : music, muted ? 0f : effects);

    // A broken number (NaN) is silence rather than a fault or full blast.
    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
