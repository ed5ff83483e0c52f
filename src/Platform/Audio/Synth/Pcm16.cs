namespace BusyFingers.Platform.Audio;

/// <summary>Rounds a mix (fractions of full scale) to 16-bit samples.</summary>
internal static class Pcm16
{
    public const double FullScale = short.MaxValue;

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
