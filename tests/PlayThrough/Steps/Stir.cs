using System.Numerics;
using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// Stirs with an item: presses it when the finger is not down yet, then swipes between two world points, one
/// frame a stroke, each stroke to the point farther from the finger, until the condition holds (checked before
/// each stroke) or, without one, for <see cref="Strokes"/> strokes. The finger stays down for the next step.
/// </summary>
public sealed record Stir(string Item, Vector2 A, Vector2 B, string? Until, Func<PlayView, bool>? Condition, int Strokes) : Step
{
    public override string Describe() =>
        $"stir {Item} between {Spot.Show(A)} and {Spot.Show(B)} " + (Until is null ? $"for {Strokes} strokes" : $"until {Until}");

    public override void Play(StepContext c)
    {
        if (!c.Finger.IsDown)
        {
            c.Strokes = 0;
            c.Finger.Press(((Spot)Item).WorldPoint(c));
        }
        for (var made = 0; Condition is null ? made < Strokes : !c.Read(Condition); made++)
        {
            if (made == Strokes)
            {
                throw new TimeoutException($"stirred {Strokes} strokes and {Until} still does not hold");
            }
            var at = c.Finger.ToWorld(c.Finger.Screen);
            c.Finger.MoveTo(Vector2.DistanceSquared(at, A) >= Vector2.DistanceSquared(at, B) ? A : B, 1);
            c.Strokes++;
        }
        c.MarkEffect();
    }
}
