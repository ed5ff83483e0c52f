namespace BusyFingers.Engine;

public interface ITime
{
    /// <summary>Seconds of game time since the game started; inside a resumed sequence, the moment its wait ended.</summary>
    double Now { get; }

    /// <summary>This frame's game time: the real frame length times <see cref="TimeScale"/>.</summary>
    float DeltaTime { get; }

    /// <summary>
    /// How fast game time runs against the real clock: 1 normally, 0 stops it (0 or more, finite; it stays set across
    /// scene loads). Tweens, step sequence waits, repeating calls, physics, particles and frame updates run on game
    /// time; the pointer and the advert layer do not. At 0 a sequence waiting for the next frame still resumes,
    /// so a sequence can stop time for one frame and then start it again.
    /// </summary>
    float TimeScale { get; set; }
    float FixedStep { get; }
    long FrameCount { get; }

    /// <summary>Runs <paramref name="steps"/> to its first wait now, then resumes it once per frame after each wait.
    /// It runs to its end unless its scene unloads.</summary>
    void StartSequence(IEnumerator<Wait> steps);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> and then every <paramref name="period"/> seconds.</summary>
    IRepeatingCall Repeat(Action call, float delay, float period);
}
