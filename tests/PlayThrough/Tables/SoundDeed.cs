using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>A sound heard, by its clip; a trailing '*' stands for any ending ("Win_Sound*" for the random win sounds).</summary>
public sealed record SoundDeed(string Clip) : Deed
{
    public override string Object => Clip;

    public override double Late => Finger.FrameSeconds + SameMoment;

    public override bool Matches(PlayEvent e) => e is SoundStarted s && IsClip(s.Clip);

    public bool IsClip(string clip) =>
        Clip.EndsWith('*') ? clip.StartsWith(Clip[..^1], StringComparison.Ordinal) : clip == Clip;

    public override string ToString() => $"sound {Clip}";
}
