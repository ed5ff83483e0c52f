using System.Numerics;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// The geometry of one stroke in layer pixels. Finger points are damped by the smoothing, then joined by quadratic
/// curves through the midpoints of successive points (each point is the control of the curve around it), so a fast
/// finger that jumps far between frames still draws a round stroke and never a polygon. Stamps fall at even
/// distances along the curves, the spacing carried over from one call to the next, so frames leave no gaps.
/// </summary>
internal sealed class StrokePath
{
    /// <summary>Curves are walked as short straight pieces about this long.</summary>
    private const float PieceLength = 2f;
    private const int MaxPieces = 256;

    private Vector2 filtered;
    private Vector2 lastMid;
    private Vector2 lastRaw;
    private float sinceLast;

    public bool IsOpen { get; private set; }

    /// <summary>Distance drawn so far along the stroke.</summary>
    public float Travelled { get; private set; }

    public Vector2 LastPoint => lastRaw;

    /// <summary>Opens the stroke at a point, stamping it there unless the caller stamps it itself.</summary>
    public void Begin(Vector2 p, IStampSink? sink)
    {
        IsOpen = true;
        filtered = lastMid = lastRaw = p;
        Travelled = 0f;
        sinceLast = 0f;
        sink?.StampAt(p, 0f);
    }

    /// <summary>
    /// Carries the stroke towards a new finger point. <paramref name="smoothing"/> from 0 (the stroke follows the
    /// finger) towards 1 (it trails it, smoothing out every wobble).
    /// </summary>
    public void Add(Vector2 p, float smoothing, float spacing, IStampSink sink)
    {
        lastRaw = p;
        var follow = 1f - (0.9f * Math.Clamp(smoothing, 0f, 1f));
        var next = filtered + ((p - filtered) * follow);
        var mid = (filtered + next) * 0.5f;
        Curve(lastMid, filtered, mid, spacing, sink);
        lastMid = mid;
        filtered = next;
    }

    /// <summary>Finishes the stroke at the finger's last point, with a stamp on the very tip.</summary>
    public void End(float spacing, IStampSink sink)
    {
        if (!IsOpen)
        {
            return;
        }
        Line(lastMid, filtered, spacing, sink);
        Line(filtered, lastRaw, spacing, sink);
        if (sinceLast > spacing * 0.25f)
        {
            sink.StampAt(lastRaw, Travelled);
            sinceLast = 0f;
        }
        IsOpen = false;
    }

    /// <summary>Drops the stroke without drawing the rest (the canvas was cleared under it).</summary>
    public void Abandon() => IsOpen = false;

    private void Curve(Vector2 a, Vector2 control, Vector2 b, float spacing, IStampSink sink)
    {
        var length = Vector2.Distance(a, control) + Vector2.Distance(control, b);
        if (length <= 0f)
        {
            return;
        }
        var pieces = Math.Clamp((int)MathF.Ceiling(length / PieceLength), 1, MaxPieces);
        var from = a;
        for (var i = 1; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            var u = 1f - t;
            var to = (u * u * a) + (2f * u * t * control) + (t * t * b);
            Line(from, to, spacing, sink);
            from = to;
        }
    }

    private void Line(Vector2 a, Vector2 b, float spacing, IStampSink sink)
    {
        var d = Vector2.Distance(a, b);
        if (d <= 0f)
        {
            return;
        }
        var at = spacing - sinceLast;
        while (at <= d)
        {
            sink.StampAt(Vector2.Lerp(a, b, at / d), Travelled + at);
            at += spacing;
        }
        sinceLast = d - (at - spacing);
        Travelled += d;
    }
}
