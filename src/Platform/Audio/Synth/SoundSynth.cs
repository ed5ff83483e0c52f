namespace BusyFingers.Platform.Audio;

/// <summary>
/// Turns a sound definition into 16-bit mono PCM at 44100 Hz, levelled for its kind. The same definition
/// always gives the same samples: all randomness comes from the definition's seed.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static short[] Synthesize(SoundDefinition sound)
    {
        var mix = new float[SampleCount(sound.Duration)];
        for (var i = 0; i < sound.Layers.Count; i++)
        {
            var gain = (float)sound.Layers[i].Gain;
            var (start, samples) = LayerRenderer.Render(sound, i);
            for (var j = 0; j < samples.Length; j++)
            {
                mix[start + j] += samples[j] * gain;
            }
        }
        DcBlocker.Apply(mix, sound.Loop);
        // The edge fades come first: they only ever lower a sample, and the loudness is measured on what is heard.
        if (!sound.Loop)
        {
            EdgeFade.Apply(mix);
        }
        var levelled = Levelling.Apply(mix, SoundLevels.Of(sound.Kind), sound.Loop);
        return Pcm16.Quantise(levelled, Pcm16.FullScale);
    }

    /// <summary>A length in seconds as a whole number of samples (at least one).</summary>
    public static int SampleCount(double seconds) => Math.Max(1, SampleIndex(seconds));

    /// <summary>A moment in seconds as the nearest sample.</summary>
    public static int SampleIndex(double seconds) => (int)Math.Round(seconds * SampleRate);
}
