using System.Numerics;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>Picks an item up, carries it to a world point in even steps and lets it go there; it takes effect on the release.</summary>
public sealed record Drag(string Item, Vector2 To, int Frames) : Step
{
    public override string Describe() => $"drag {Item} to {Spot.Show(To)}";

    public override void Play(StepContext c)
    {
        c.Strokes = 0;
        c.Finger.Press(((Spot)Item).WorldPoint(c));
        c.Finger.MoveTo(To, Frames);
        c.Finger.Release();
        c.MarkEffect();
    }
}
