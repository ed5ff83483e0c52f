namespace BusyFingers.Engine;

public interface IAudioSource
{
    string Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }

    /// <summary>Starts from the beginning (restarts when already playing).</summary>
    void Play();
    void Stop();
}
