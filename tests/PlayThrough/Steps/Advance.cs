using System.Globalization;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>Lets game time run on, frame by frame, for a number of seconds.</summary>
public sealed record Advance(double Seconds) : Step
{
    public override string Describe() => string.Create(CultureInfo.InvariantCulture, $"advance {Seconds:0.###} s");

    public override void Play(StepContext c) => c.Advance(Seconds);
}
