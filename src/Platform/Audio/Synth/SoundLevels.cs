namespace BusyFingers.Platform.Audio;

/// <summary>The level rules every sound of the game keeps.</summary>
public static class SoundLevels
{
    /// <summary>No sound peaks above this, so a few playing at once stay clean.</summary>
    public const double CeilingDb = -3.0;

    /// <summary>The quietest peak a definition may ask for; below this a sound would be lost.</summary>
    public const double FloorDb = -40.0;

    /// <summary>One-shots fade in and out over this many seconds so they never click.</summary>
    public const double EdgeFadeSeconds = 0.006;
}
