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
}
