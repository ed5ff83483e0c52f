namespace BusyFingers.PlayThrough.Recording;

/// <summary>A sound that started, from its sound object; the time is the frame's, since the audio output hears it then.</summary>
public sealed record SoundStarted(double Time, string Object, string Clip) : PlayEvent(Time, Object)
{
    public override string ToString() => $"{Time:0.000} sound {Object} ({Clip})";
}
