namespace BusyFingers.PlayThrough.Steps;

/// <summary>Puts the finger down on an object or a point and keeps it there.</summary>
public sealed record Press(Spot At) : Step
{
    public override string Describe() => $"press {At}";

    public override void Play(StepContext c)
    {
        c.Strokes = 0;
        c.Finger.PressScreen(At.ScreenPoint(c));
        c.MarkEffect();
    }
}
