using System.Numerics;
using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// Spreads or rubs with the finger: presses at the left end of the first row, then sweeps side to side along each
/// row in turn (<see cref="Frames"/> frames a row) until the condition holds, checked every frame, and lifts the
/// finger. It takes effect on the frame the condition came true. Fails when the rows run out first.
/// </summary>
public sealed record Sweep(float Left, float Right, IReadOnlyList<float> Rows, int Frames, string Until, Func<PlayView, bool> Condition) : Step
{
    public override string Describe() => $"sweep {Rows.Count} rows from x {Left:0.##} to {Right:0.##} until {Until}";

    public override void Play(StepContext c)
    {
        c.Strokes = 0;
        c.Finger.Press(new Vector2(Left, Rows[0]));
        for (var row = 0; row < Rows.Count; row++)
        {
            var (from, to) = row % 2 == 0 ? (Left, Right) : (Right, Left);
            c.Finger.MoveTo(new Vector2(from, Rows[row]), 2);
            for (var i = 1; i <= Frames; i++)
            {
                if (c.Read(Condition))
                {
                    // It took effect on the frame the condition came true; the finger lifts after it.
                    c.MarkEffect();
                    c.Finger.Release();
                    return;
                }
                c.Finger.MoveTo(new Vector2(from + ((to - from) * i / Frames), Rows[row]), 1);
            }
        }
        c.Finger.Release();
        throw new TimeoutException($"swept every row and {Until} still does not hold");
    }
}
