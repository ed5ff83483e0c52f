namespace BusyFingers.Platform.Audio;

/// <summary>
/// Where a kind of sound sits: its loudness (the RMS of the part that sounds, in dBFS) and the ceiling no
/// sample of it may pass, so the loud moments of a scene, played together, still add up under full scale.
/// </summary>
public readonly record struct SoundLevel(double LoudnessDb, double PeakDb)
{
    /// <summary>Loudness as a fraction of full scale.</summary>
    public double Loudness => Decibels.ToAmplitude(LoudnessDb);

    /// <summary>Ceiling as a fraction of full scale.</summary>
    public double Peak => Decibels.ToAmplitude(PeakDb);
}
