using System.Globalization;
using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>Runs frames until <see cref="Condition"/> holds; fails naming what it waited for once <see cref="MaxSeconds"/> have passed.</summary>
public sealed record WaitUntil(string What, Func<PlayView, bool> Condition, double MaxSeconds) : Step
{
    public override string Describe() => $"wait until {What}";

    public override void Play(StepContext c)
    {
        var end = c.Now + MaxSeconds;
        while (!c.Read(Condition))
        {
            if (c.Now >= end)
            {
                throw new TimeoutException(string.Create(CultureInfo.InvariantCulture, $"waited {MaxSeconds:0.##} s for {What}"));
            }
            c.Frame(Finger.FrameSeconds);
        }
    }
}
