namespace BusyFingers.Platform.Audio;

/// <summary>
/// Plays one note (or a layer's single tone) of a tone layer into a buffer: its waveform, FM, glide and
/// pitch wobble, under its envelope. A voice in a loop wraps round the end of the buffer, so a note that
/// rings past the end of the loop is heard at its start, as it is when the loop plays on.
/// </summary>
internal sealed class ToneVoice(LayerDefinition layer, double? loopSeconds)
{
    private const double SampleRate = SoundSynth.SampleRate;

    private readonly Waveform wave = layer.Wave ?? Waveform.Sine;
    private readonly FmDefinition? fm = layer.Fm;
    private readonly Wobble vibrato = new(layer.Lfos, LfoTarget.Pitch, loopSeconds);
    private double[] frequencies = [];

    /// <param name="target">The layer's buffer.</param>
    /// <param name="offset">Sample where the voice starts.</param>
    /// <param name="count">Samples the voice lasts.</param>
    /// <param name="frequency">Starting pitch in Hz.</param>
    /// <param name="level">Velocity times the envelope, per second of the voice; null for a steady tone.</param>
    /// <param name="wrap">Wrap round the end of the buffer (loops) instead of stopping there.</param>
    public void Render(float[] target, int offset, int count, double frequency, Func<double, double>? level, bool wrap)
    {
        var glide = Glide.From(layer.Sweep, frequency, count / SampleRate);
        FillFrequencies(count, frequency, glide);
        if (wrap && level == null)
        {
            ComeRoundWhole(count);
        }
        double phase = 0, modPhase = 0;
        for (var i = 0; i < count; i++)
        {
            var index = offset + i;
            if (index >= target.Length)
            {
                if (!wrap)
                {
                    return;
                }
                index %= target.Length;
            }
            var t = i / SampleRate;
            var step = frequencies[i] / SampleRate;
            var bend = fm == null ? 0 : FmIndex(t) / (2 * Math.PI) * Math.Sin(2 * Math.PI * modPhase);
            var sample = Oscillator.Sample(wave, phase + bend, step);
            target[index] += (float)(level == null ? sample : sample * level(t));
            phase += step;
            phase -= Math.Floor(phase);
            if (fm != null)
            {
                modPhase += step * fm.Ratio;
                modPhase -= Math.Floor(modPhase);
            }
        }
    }

    private void FillFrequencies(int count, double frequency, Glide glide)
    {
        if (frequencies.Length < count)
        {
            frequencies = new double[count];
        }
        for (var i = 0; i < count; i++)
        {
            var t = i / SampleRate;
            var f = frequency * glide.Factor(t);
            if (vibrato.Any)
            {
                f *= Math.Pow(2, vibrato.Swing(t) / 12);
            }
            frequencies[i] = Math.Min(f, SampleRate * 0.45);
        }
    }

    /// <summary>
    /// Scales a steady loop tone's pitch by a hair so it completes a whole number of cycles in the loop:
    /// its phase then matches where the loop joins, wobble included.
    /// </summary>
    private void ComeRoundWhole(int count)
    {
        var cycles = 0.0;
        for (var i = 0; i < count; i++)
        {
            cycles += frequencies[i] / SampleRate;
        }
        var scale = Math.Max(1, Math.Round(cycles)) / cycles;
        for (var i = 0; i < count; i++)
        {
            frequencies[i] *= scale;
        }
    }

    private double FmIndex(double t) => fm!.Decay is { } decay ? fm.Index * Math.Exp(-t / decay) : fm.Index;
}
