namespace BusyFingers.Platform.Audio;

/// <summary>
/// Which clips are music, for the music volume: the home screen's "Bg_Sound1" and the bottle game's own track. Every
/// other clip is a sound effect. The one place that tells them apart until the sound definitions say their kind.
/// </summary>
public static class MusicClips
{
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal) { "Bg_Sound1", "melodeck-funkyelement" };

    public static bool IsMusic(string clip) => Names.Contains(clip);
}
