namespace BusyFingers.Platform.Audio;

/// <summary>A synthesized sound ready to play: 16-bit mono samples at <see cref="SoundSynth.SampleRate"/>.</summary>
public sealed class SoundClip(string name, short[] samples, bool loop)
{
    public string Name { get; } = name;

    public ReadOnlyMemory<short> Samples { get; } = samples;

    /// <summary>Plays round and round without a seam until stopped.</summary>
    public bool Loop { get; } = loop;

    public int SampleRate => SoundSynth.SampleRate;

    public double Seconds => Samples.Length / (double)SoundSynth.SampleRate;

    /// <summary>The samples as little-endian bytes, as audio outputs take them.</summary>
    public byte[] ToPcmBytes() => WavWriter.PcmBytes(Samples.Span);
}
