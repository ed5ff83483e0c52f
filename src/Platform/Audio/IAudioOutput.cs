namespace BusyFingers.Platform.Audio;

/// <summary>Where sound objects play: the speakers on the desktop, a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip and returns its voice; <paramref name="source"/> names the sound object.</summary>
    int Play(string clip, bool loop, float volume, string source);
    void Stop(int voice);
    bool IsPlaying(int voice);

    /// <summary>Called once a frame with the game time, so finished one-shots stop counting as playing.</summary>
    void Update(double now);

    /// <summary>
    /// The gains, 0 to 1, by which every voice's own volume is multiplied: <paramref name="music"/> for music clips
    /// (<see cref="MusicClips"/>), <paramref name="effects"/> for the rest. Applies at once, to playing voices too.
    /// </summary>
    void SetMix(float music, float effects);
}
