
namespace BusyFingers.Game.Shell;

/// <summary>The stored-settings keys of the game (bottle caps and unlocked items use their objects' names).</summary>
public static class StoredKeys
{
    public const string CakeRemoveAd = "cake_remove_ad";
    public const string SlimeRemove = "slime_remove";
    public const string Consent = "consent";
    public const string LevelCount = "LevelCount";
    public const int LevelCountDefault = BuildIndex.FirstBottleLevel;
    public const string ScreenshotNumber = "number";

    /// <summary>The ads service's own memory that adverts were removed (it keeps it under this key of its own).</summary>
    public const string AdsServiceRemoved = "ads.removed";

    /// <summary>The grown-ups' corner: music and sound-effect volumes in percent (100 when never set), mute all and
    /// kiosk mode (1 on).</summary>
    public const string MusicVolume = "music_volume";
    public const string EffectsVolume = "effects_volume";
    public const string Mute = "mute";
    public const string Kiosk = "kiosk";
}
