/*
 * Forwards the game's time requests to the timeline, the sequencer and the repeating calls, and
 * keeps no state of its own beyond the fixed step it was constructed with, so a new time scale
 * lands on the shared timeline itself.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Runtime;

/// <summary>The game's view of time: the timeline, step sequences and repeating calls.</summary>
internal sealed class GameTime(Timeline timeline, Sequencer sequencer, RepeatingCalls repeating, float fixedStep) : ITime
{
    public double Now => timeline.Now;
    public float DeltaTime => timeline.DeltaTime;
    public float FixedStep => fixedStep;
    public long FrameCount => timeline.FrameCount;

    public float TimeScale
    {
        get => timeline.Scale;
        set => timeline.Scale = value;
    }

    public void StartSequence(IEnumerator<Wait> steps) => sequencer.Start(steps);

    public IRepeatingCall Repeat(Action call, float delay, float period) => repeating.Add(call, delay, period);
}
