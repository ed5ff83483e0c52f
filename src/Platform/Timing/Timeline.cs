namespace BusyFingers.Platform.Timing;

/// <summary>
/// Game time. <see cref="Now"/> is the frame's time, except while a step sequence or a repeating call is
/// resumed: then it is the exact moment its wait ended, so tweens and further waits started there do not
/// drift with the length of frames.
/// </summary>
public sealed class Timeline
{
    public double FrameTime { get; private set; }
    public double Now { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Game seconds per real second; the frame loop scales each frame's length by it.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a time scale is a finite number, 0 or more");
            }
            scale = value;
        }
    }

    private float scale = 1f;

    internal void BeginFrame(double frameTime, float deltaTime)
    {
        FrameTime = frameTime;
        Now = frameTime;
        DeltaTime = deltaTime;
        FrameCount++;
    }

    /// <summary>Runs with <see cref="Now"/> anchored at <paramref name="eventTime"/> until the returned scope ends.</summary>
    internal AnchorScope Anchor(double eventTime)
    {
        var previous = Now;
        Now = eventTime;
        return new AnchorScope(this, previous);
    }

    internal readonly struct AnchorScope(Timeline timeline, double previous) : IDisposable
    {
        public void Dispose() => timeline.Now = previous;
    }
}
