namespace BusyFingers.Platform.Audio;

/// <summary>
/// Renders one layer into its own buffer: the source (notes, a steady tone or a noise), then the filter,
/// the layer's envelope when it has no notes, and the amplitude wobble. A loop layer is a ring of
/// exactly the loop's length in which every one of these repeats after one turn.
/// </summary>
internal static class LayerRenderer
{
    private const double SampleRate = SoundSynth.SampleRate;

    /// <summary>The layer's samples, before its gain, and the sample of the sound where they start.</summary>
    public static (int Start, float[] Samples) Render(SoundDefinition sound, int layerIndex)
    {
        var layer = sound.Layers[layerIndex];
        var total = SoundSynth.SampleCount(sound.Duration);
        var start = Math.Min(SoundSynth.SampleIndex(layer.Start ?? 0), total - 1);
        var length = layer.Duration is { } seconds ? Math.Min(SoundSynth.SampleCount(seconds), total - start) : total - start;
        double? loopSeconds = sound.Loop ? total / SampleRate : null;
        var ring = sound.Loop;
        var buffer = new float[length];

        if (layer.Noise is { } colour)
        {
            var random = new SynthRandom(sound.Seed, layerIndex, 1);
            NoiseSource.Fill(buffer, colour, ref random, ring);
            if (layer.Grains is { } grains)
            {
                var grainRandom = new SynthRandom(sound.Seed, layerIndex, 2);
                GrainGate.Apply(buffer, grains, ref grainRandom, ring);
            }
        }
        else if (layer.Notes is { } notes)
        {
            NotePlayer.Play(layer, notes, buffer, loopSeconds);
        }
        else
        {
            new ToneVoice(layer, loopSeconds).Render(buffer, 0, length, layer.Frequency!.Value, null, ring);
        }

        if (layer.Filter is { } filter)
        {
            StateVariableFilter.Apply(buffer, filter, new Wobble(layer.Lfos, LfoTarget.Cutoff, loopSeconds), ring);
        }
        if (layer.Notes == null && !ring)
        {
            ApplyEnvelope(buffer, new Envelope(layer.Envelope ?? Envelope.Default));
        }
        ApplyWobble(buffer, new Wobble(layer.Lfos, LfoTarget.Amplitude, loopSeconds));
        return (start, buffer);
    }

    /// <summary>A layer without notes is held for its whole length, its release ending with the layer.</summary>
    private static void ApplyEnvelope(float[] buffer, Envelope envelope)
    {
        var seconds = buffer.Length / SampleRate;
        var gate = Math.Max(0, seconds - envelope.Release);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= (float)envelope.Level(i / SampleRate, gate);
        }
    }

    private static void ApplyWobble(float[] buffer, Wobble wobble)
    {
        if (!wobble.Any)
        {
            return;
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= (float)wobble.Gain(i / SampleRate);
        }
    }
}
