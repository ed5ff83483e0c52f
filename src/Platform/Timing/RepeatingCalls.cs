/*
 * Keeps a list of repeating calls and runs the due ones on each Update. Add sets the first due
 * time from the timeline's present time, and Update moves it on by whole periods. Cancelling only
 * marks a call; Update drops it from the list afterwards.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Timing;

/// <summary>Calls made after a delay and then at a fixed period, on the frame loop, until cancelled or cleared.</summary>
public sealed class RepeatingCalls(Timeline timeline, Action<Exception> onFault)
{
    // A frame that took very long does not replay every missed call.
    private const int MaxCatchUpPerFrame = 8;

    private readonly List<Call> calls = [];

    /// <summary>Calls still repeating.</summary>
    public int Count => calls.Count;

    public IRepeatingCall Add(Action action, float delay, float period)
    {
        if (period <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(period), "a repeating call needs a period above zero");
        }
        var call = new Call(action, timeline.Now + Math.Max(0f, delay), period);
        calls.Add(call);
        return call;
    }

    public void Update()
    {
        var frameTime = timeline.FrameTime;
        // Indexed because an action may add calls or clear the list meanwhile, which would break a
        // foreach.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            for (var n = 0; n < MaxCatchUpPerFrame && call.IsRunning && call.Due <= frameTime + 1e-7; n++)
            {
                using (timeline.Anchor(call.Due))
                {
                    try
                    {
                        call.Action();
                    }
                    catch (Exception e)
                    {
                        call.Cancel();
                        onFault(e);
                    }
                }
                // Steps from the due time, not the frame time, so lateness does not build up: due
                // 1.0, period 0.1, frame 1.25 runs at 1.0, 1.1 and 1.2.
                call.Due += call.Period;
            }
        }
        calls.RemoveAll(static c => !c.IsRunning);
    }

    public void Clear()
    {
        // Cancelling also stops the catch-up loop when an action clears the list from inside
        // Update.
        foreach (var call in calls)
        {
            call.Cancel();
        }
        calls.Clear();
    }

    private sealed class Call(Action action, double due, float period) : IRepeatingCall
    {
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Period { get; } = period;
        public bool IsRunning { get; private set; } = true;

        public void Cancel() => IsRunning = false;
    }
}
