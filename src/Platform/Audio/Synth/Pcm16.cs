namespace BusyFingers.Platform.Audio;

/// <summary>Scales a mix so its highest peak sits at the asked level, and rounds it to 16-bit samples.</summary>
internal static class Pcm16
{
    public const double FullScale = short.MaxValue;

    /// <summary>The factor that puts the mix's highest peak at <paramref name="peakDb"/> dBFS (0 for silence).</summary>
    public static double ScaleFor(float[] mix, double peakDb)
    {
        var peak = 0.0;
        foreach (var x in mix)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return peak > 0 ? FullScale * Math.Pow(10, peakDb / 20) / peak : 0;
    }

    public static short[] Quantise(float[] mix, double scale)
    {
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Round(mix[i] * scale);
        }
        return pcm;
    }
}
