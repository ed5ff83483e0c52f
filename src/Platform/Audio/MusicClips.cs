namespace BusyFingers.Platform.Audio;

/// <summary>
/// Which clips are music, for the music volume: the home screen's "Bg_Sound1" and the bottle game's own track. Every
/// other clip follows the effects volume. Known by name, since a voice may start before the sound library is read;
/// the content tests hold this list to the definitions whose kind is music.
/// </summary>
public static class MusicClips
{
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal) { "Bg_Sound1", "melodeck-funkyelement" };

    public static bool IsMusic(string clip) => Names.Contains(clip);
}
