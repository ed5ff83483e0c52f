namespace BusyFingers.Platform.Audio;

/// <summary>Levels as fractions of full scale and as dBFS.</summary>
public static class Decibels
{
    /// <summary>The level of silence, so a measure of nothing stays a number.</summary>
    public const double Silence = -200;

    public static double ToAmplitude(double db) => Math.Pow(10, db / 20);

    public static double FromAmplitude(double amplitude) => amplitude > 0 ? Math.Max(Silence, 20 * Math.Log10(amplitude)) : Silence;
}
