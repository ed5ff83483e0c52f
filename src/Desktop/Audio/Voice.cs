using BusyFingers.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace BusyFingers.Desktop.Audio;

/// <summary>One started sound: waiting for its clip to be synthesized, then playing on a pooled instance.</summary>
internal sealed class Voice(string clip, bool loop, float volume, double askedAt, string source)
{
    public string Source { get; } = source;
    public string Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Volume { get; } = volume;

    /// <summary>Music follows the music volume, every other clip the effects volume.</summary>
    public bool Music { get; } = MusicClips.IsMusic(clip);
    public double AskedAt { get; } = askedAt;
    public SoundEffect? Effect { get; set; }
    public SoundEffectInstance? Instance { get; set; }

    /// <summary>Where no device plays anything, when the sound would have ended.</summary>
    public double SilentEnd { get; set; } = double.PositiveInfinity;
}
