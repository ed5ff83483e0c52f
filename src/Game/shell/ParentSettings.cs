using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// What a grown-up sets in the parents' corner, as stored settings: the two volumes, mute, kiosk mode and whether
/// the consent card was answered; and the reset of the children's progress.
/// </summary>
public static class ParentSettings
{
    public const int FullVolume = 100;

    /// <summary>
    /// What a reset keeps: the grown-ups' own answers (consent, removed adverts, the ads service's own flag, the volumes
    /// and kiosk mode). Every other key is progress and goes, those named after bottles or items included, so keys a
    /// later scene adds are reset too without being listed. Saved pictures are files and are never touched.
    /// </summary>
    public static readonly IReadOnlyList<string> KeptOnReset =
    [
        StoredKeys.Consent, StoredKeys.CakeRemoveAd, StoredKeys.SlimeRemove, StoredKeys.AdsServiceRemoved,
        StoredKeys.MusicVolume, StoredKeys.EffectsVolume, StoredKeys.Mute, StoredKeys.Kiosk,
    ];

    public static int MusicPercent(ISettings settings) => Percent(settings, StoredKeys.MusicVolume);

    public static int EffectsPercent(ISettings settings) => Percent(settings, StoredKeys.EffectsVolume);

    public static bool Muted(ISettings settings) => settings.GetInt(StoredKeys.Mute) == 1;

    public static bool KioskOn(ISettings settings) => settings.GetInt(StoredKeys.Kiosk) == 1;

    /// <summary>True once a grown-up accepted the consent card; until then it shows at every start.</summary>
    public static bool ConsentAnswered(ISettings settings) => settings.GetInt(StoredKeys.Consent) == 1;

    /// <summary>Forgets the answer, so the next start shows the consent card again.</summary>
    public static void AskConsentAgain(ISettings settings) => settings.RemoveKey(StoredKeys.Consent);

    /// <summary>Hands the stored volumes and mute to the sound mix.</summary>
    public static void ApplySound(IGame game)
    {
        game.Sound.Music = Gain(MusicPercent(game.Settings));
        game.Sound.Effects = Gain(EffectsPercent(game.Settings));
        game.Sound.Muted = Muted(game.Settings);
    }

    /// <summary>
    /// The gain of a volume in percent. Ears hear loudness roughly by ratios, so the slider's middle is a quarter of the
    /// gain (12 dB down), not a half (6 dB, which sounds hardly quieter): each stretch of the slider changes about as much.
    /// </summary>
    public static float Gain(int percent)
    {
        var share = Math.Clamp(percent, 0, FullVolume) / (float)FullVolume;
        return share * share;
    }

    /// <summary>Removes every key but <see cref="KeptOnReset"/>.</summary>
    public static void ResetProgress(ISettings settings)
    {
        foreach (var key in settings.Keys)
        {
            if (!KeptOnReset.Contains(key))
            {
                settings.RemoveKey(key);
            }
        }
    }

    private static int Percent(ISettings settings, string key) => Math.Clamp(settings.GetInt(key, FullVolume), 0, FullVolume);
}
