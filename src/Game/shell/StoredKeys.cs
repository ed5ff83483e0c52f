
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
}
