using System.Globalization;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// How loud a sound is: the RMS over the part of it that sounds. The sound is cut into 50 ms blocks, half
/// overlapping; blocks more than 20 dB under the loudest block (silence before, between and after the notes)
/// are left out, so a one-shot padded with a quiet tail is not taken for a quieter sound.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.05;
    public const double GateDb = 20;

    internal static string Signature { get; } = string.Create(CultureInfo.InvariantCulture, $"loudness:{BlockSeconds}/{GateDb}");

    private static int Block => SoundSynth.SampleCount(BlockSeconds);

    /// <summary>The loudness of samples in [-1, 1], as a fraction of full scale.</summary>
    public static double Of(ReadOnlySpan<float> samples)
    {
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            squares[i] = (double)samples[i] * samples[i];
        }
        return Gated(squares);
    }

    /// <summary>The loudness of 16-bit samples in dBFS.</summary>
    public static double Db(ReadOnlySpan<short> samples)
    {
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] / Pcm16.FullScale;
            squares[i] = x * x;
        }
        return Decibels.FromAmplitude(Gated(squares));
    }

    private static double Gated(double[] squares)
    {
        if (squares.Length == 0)
        {
            return 0;
        }
        var block = Math.Min(Block, squares.Length);
        var hop = Math.Max(1, block / 2);
        var prefix = new double[squares.Length + 1];
        for (var i = 0; i < squares.Length; i++)
        {
            prefix[i + 1] = prefix[i] + squares[i];
        }
        var means = new List<double>();
        for (var start = 0; ; start += hop)
        {
            // the last block ends on the last sample, so the tail is measured too
            var from = Math.Min(start, squares.Length - block);
            means.Add((prefix[from + block] - prefix[from]) / block);
            if (from + block >= squares.Length)
            {
                break;
            }
        }
        var gate = means.Max() * Math.Pow(10, -GateDb / 10);
        var kept = means.Where(m => m >= gate && m > 0).ToList();
        return kept.Count == 0 ? 0 : Math.Sqrt(kept.Average());
    }
}
