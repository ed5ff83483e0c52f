namespace BusyFingers.Platform.Audio;

/// <summary>A sound that started: when, which clip, from which sound object.</summary>
public readonly record struct PlayedSound(double Time, string Clip, string Source, bool Loop, float Volume);
