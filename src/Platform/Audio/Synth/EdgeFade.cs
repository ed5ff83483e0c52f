namespace BusyFingers.Platform.Audio;

/// <summary>Fades a one-shot in and out over a few milliseconds so it starts and ends at silence, without a click.</summary>
internal static class EdgeFade
{
    public static void Apply(float[] samples)
    {
        var fade = Math.Min(SoundSynth.SampleCount(SoundLevels.EdgeFadeSeconds), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = (float)Shapes.Rise(i / (double)fade);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
