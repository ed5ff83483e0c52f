namespace BusyFingers.Platform.Audio;

/// <summary>Tone shapes, all kept soft: the square has rounded edges and the saw is band-limited.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
