namespace BusyFingers.Platform.Audio;

/// <summary>
/// What a sound is for, which sets how loud it is: the music sits quietest under everything, the loops of a
/// scene (pours, mixers, the oven) a little above it, button pops and clicks above those and the effects that
/// reward an action loudest, so no kind stands far above the music.
/// </summary>
public enum SoundKind
{
    /// <summary>The default: an action's sound (a plop, a whoosh, a win chime, a door).</summary>
    Effect,

    /// <summary>A button's pop or a small nudge: short and a little under the effects.</summary>
    Click,

    /// <summary>A loop that runs while something happens: a pour, a mixer, the oven's hum.</summary>
    Ambience,

    /// <summary>The background music loops.</summary>
    Music,
}
