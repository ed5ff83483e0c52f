namespace BusyFingers.Engine;

public interface ITime
{
    /// <summary>Seconds since the game started; inside a resumed sequence, the moment its wait ended.</summary>
    double Now { get; }
    float DeltaTime { get; }
    float FixedStep { get; }
    long FrameCount { get; }

    /// <summary>Runs <paramref name="steps"/> to its first wait now, then resumes it once per frame after each wait.
    /// It runs to its end unless its scene unloads.</summary>
    void StartSequence(IEnumerator<Wait> steps);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> and then every <paramref name="period"/> seconds.</summary>
    IRepeatingCall Repeat(Action call, float delay, float period);
}
