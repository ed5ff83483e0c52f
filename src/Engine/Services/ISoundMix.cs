namespace BusyFingers.Engine;

/// <summary>
/// How loud the game plays, as a grown-up sets it: the music and the sound effects each from 0 (silent) to 1 (as the
/// sounds were made), and mute, which silences both while it is on. A change applies at once to every sound, those
/// already playing included; sounds still play (and end) on time when silent, so nothing in a scene waits on them.
/// </summary>
public interface ISoundMix
{
    /// <summary>The music's gain, 0 to 1 (a value outside is clamped).</summary>
    float Music { get; set; }

    /// <summary>Every other sound's gain, 0 to 1 (a value outside is clamped).</summary>
    float Effects { get; set; }

    bool Muted { get; set; }
}
