using BusyFingers.Engine;

namespace BusyFingers.Platform.Timing;

/// <summary>
/// Runs step sequences: each runs to its first wait when started, then is resumed at most once per frame,
/// in the first frame at or after the moment its wait ends. A sequence runs to its end unless cleared
/// (its scene unloaded).
/// </summary>
public sealed class Sequencer(Timeline timeline, Action<Exception> onFault)
{
    // Times are compared with a little slack so that 0.1 + 0.2 lands on the frame at 0.3.
    private const double Slack = 1e-7;

    private readonly List<Running> running = [];
    private readonly List<Running> started = [];
    private int generation;

    public int Count => running.Count + started.Count;

    public void Start(IEnumerator<Wait> steps)
    {
        var seq = new Running(steps, generation);
        if (Step(seq, timeline.Now))
        {
            started.Add(seq);
        }
    }

    /// <summary>Resumes every sequence whose wait has ended by this frame.</summary>
    public void Update()
    {
        running.AddRange(started);
        started.Clear();
        var frame = timeline.FrameCount;
        var frameTime = timeline.FrameTime;
        var gen = generation;
        for (var i = 0; i < running.Count; i++)
        {
            var seq = running[i];
            if (seq.WakeAt > frameTime + Slack || seq.LastFrame == frame)
            {
                continue;
            }
            seq.LastFrame = frame;
            // A wait of no length ("next frame") ends on the frame that resumes it, so a sequence that
            // yields one every frame sees time go on rather than staying where it first waited.
            if (!Step(seq, seq.NextFrame ? frameTime : seq.WakeAt))
            {
                seq.Done = true;
            }
            if (gen != generation)
            {
                return; // a step cleared everything (its scene unloaded)
            }
        }
        running.RemoveAll(static s => s.Done);
    }

    /// <summary>Discards every sequence, finished or not.</summary>
    public void Clear()
    {
        generation++;
        running.Clear();
        started.Clear();
    }

    private bool Step(Running seq, double eventTime)
    {
        using var anchor = timeline.Anchor(eventTime);
        bool more;
        try
        {
            more = seq.Steps.MoveNext();
        }
        catch (Exception e)
        {
            onFault(e);
            return false;
        }
        if (!more || seq.Generation != generation)
        {
            return false;
        }
        seq.NextFrame = seq.Steps.Current.Seconds <= 0f;
        seq.WakeAt = eventTime + Math.Max(0f, seq.Steps.Current.Seconds);
        seq.LastFrame = timeline.FrameCount;
        return true;
    }

    private sealed class Running(IEnumerator<Wait> steps, int generation)
    {
        public IEnumerator<Wait> Steps { get; } = steps;
        public int Generation { get; } = generation;
        public double WakeAt { get; set; }
        public long LastFrame { get; set; }
        public bool NextFrame { get; set; }
        public bool Done { get; set; }
    }
}
