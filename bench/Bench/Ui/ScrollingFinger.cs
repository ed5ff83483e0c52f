using System.Numerics;

namespace BusyFingers.Bench.Ui;

/// <summary>
/// A finger that keeps scrolling the UI kit's lists, one frame at a time: down on the bottom list, a sweep across it,
/// up, a second of drift; then the same up and down the side list; and again, the other way.
/// </summary>
public sealed class ScrollingFinger
{
    private const int SweepFrames = 30;
    private const int DriftFrames = 60;
    private const int Cycle = (SweepFrames + DriftFrames) * 2;

    private static readonly (Vector2 From, Vector2 To)[] Sweeps =
    [
        (new(1.6f, -3.95f), new(-1.6f, -3.95f)),
        (new(1.8f, -2.0f), new(1.8f, 0.6f)),
        (new(-1.6f, -3.95f), new(1.6f, -3.95f)),
        (new(1.8f, 0.6f), new(1.8f, -2.0f)),
    ];

    private int frame;

    /// <summary>Where the finger is on the stage this frame, and whether it is down.</summary>
    public (Vector2 StagePoint, bool Down) Next()
    {
        var sweep = Sweeps[(frame / (SweepFrames + DriftFrames)) % Sweeps.Length];
        var step = frame % (SweepFrames + DriftFrames);
        frame = (frame + 1) % (Cycle * 2);
        return step <= SweepFrames
            ? (Vector2.Lerp(sweep.From, sweep.To, step / (float)SweepFrames), true)
            : (sweep.To, false);
    }
}
