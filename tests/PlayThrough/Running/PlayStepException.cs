using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Running;

/// <summary>A step that failed, named by its number, its name and the reason (what a wait waited for, what a check found).</summary>
public sealed class PlayStepException(string play, int number, Step step, Exception reason)
    : Exception($"play-through {play}, step {number} \"{step.Title}\" failed: {reason.Message}", reason)
{
    public int Number => number;
    public Step Step => step;
}
