using System.Globalization;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// The mix of the game: each kind of sound is brought to its loudness, and its peaks are held under its
/// kind's ceiling. The ceilings are chosen so that the loud moments a scene makes, such as a win chime over a
/// pour over the music, or a button pop over an effect over the music, add up to no more than
/// <see cref="MixCeilingDb"/> even where every peak lands on the same sample, with a decibel or so to spare for
/// the busier moments when a whoosh, a pop and a loop start while a win chime still rings (measured on the
/// cake scene 1 capture: about -4 dBFS at its busiest).
/// </summary>
public static class SoundLevels
{
    /// <summary>No sum of sounds the game plays together may peak above this.</summary>
    public const double MixCeilingDb = -3.0;

    /// <summary>No kind may be louder than the music by more than this.</summary>
    public const double MostAboveMusicDb = 10.0;

    /// <summary>One-shots fade in and out over this many seconds so they never click.</summary>
    public const double EdgeFadeSeconds = 0.006;

    public static readonly SoundLevel Music = new(-30, -17);
    public static readonly SoundLevel Ambience = new(-26, -15);
    public static readonly SoundLevel Effect = new(-22, -11);
    public static readonly SoundLevel Click = new(-24, -14);

    public static SoundLevel Of(SoundKind kind) => kind switch
    {
        SoundKind.Music => Music,
        SoundKind.Ambience => Ambience,
        SoundKind.Click => Click,
        _ => Effect,
    };

    /// <summary>
    /// Every number the levelling uses, as text: part of each sound's cache key, so clips levelled under
    /// other numbers are never served again.
    /// </summary>
    public static string Signature { get; } = string.Join(';',
        Enum.GetValues<SoundKind>().Select(k => string.Create(CultureInfo.InvariantCulture, $"{k}:{Of(k).LoudnessDb}/{Of(k).PeakDb}"))
            .Append(Loudness.Signature)
            .Append(PeakLimiter.Signature));
}
