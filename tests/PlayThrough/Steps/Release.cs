namespace BusyFingers.PlayThrough.Steps;

/// <summary>Lifts the finger where it is.</summary>
public sealed record Release : Step
{
    public override string Describe() => "release";

    public override void Play(StepContext c)
    {
        c.Finger.Release();
        c.MarkEffect();
    }
}
