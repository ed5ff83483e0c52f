namespace BusyFingers.PlayThrough.Steps;

/// <summary>Moves the finger (down or not) to a world point in even steps, one frame each.</summary>
public sealed record Move(System.Numerics.Vector2 To, int Frames) : Step
{
    public override string Describe() => $"move to {Spot.Show(To)} in {Frames} frame(s)";

    public override void Play(StepContext c)
    {
        c.Strokes = 0;
        c.Finger.MoveTo(To, Frames);
        c.MarkEffect();
    }
}
