namespace BusyFingers.Engine;

public interface ITween
{
    string? Id { get; }
    bool IsPlaying { get; }
    bool IsComplete { get; }
    ITween SetEase(Ease ease);
    ITween SetDelay(float seconds);

    /// <summary>Loops: -1 for endless. A yoyo loop goes back and forth.</summary>
    ITween SetLoops(int loops, LoopKind kind = LoopKind.Restart);
    ITween SetId(string id);
    ITween OnComplete(Action done);
    void Pause();
    void Play();
    void Kill();
}
