namespace BusyFingers.PlayThrough.Steps;

/// <summary>Presses and lifts at once: a tap on a button. It takes effect as the finger goes down, as a button answers.</summary>
public sealed record Tap(Spot At) : Step
{
    public override string Describe() => $"tap {At}";

    public override void Play(StepContext c)
    {
        c.Finger.PressScreen(At.ScreenPoint(c));
        c.MarkEffect();
        c.Finger.Release();
    }
}
