namespace BusyFingers.Platform.Audio;

/// <summary>How a sweep spends its time: evenly, slow first, fast first, or slow at both ends.</summary>
public enum SweepCurve
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
