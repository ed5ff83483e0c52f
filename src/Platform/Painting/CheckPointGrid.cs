/*
 * Tracks which check points strokes have tapped or reached, without scanning the whole set. The
 * constructor counts the points per cell, turns the counts into offsets and lays the points out
 * cell by cell in one array. ReachAlong samples a stroke and calls Move, which picks the cells in
 * range; MoveInCell tests their points and Shift swaps the near ones into their new run. The run
 * lengths in open and tapped must change together with the two totals, since Run finds every run
 * and Count gives its answer from them alone. Reset goes back to the first layout.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// Check points sorted into square cells about one reach across. Each cell keeps its points in three runs (open,
/// tapped, reached) and moves a point between runs by swapping it to a run's edge, so a sample costs only the few
/// cells around it and nothing grows with the strokes drawn so far. "Near" is exactly the plain scan's test
/// (<see cref="Vector2.Distance"/> below the reach); the cells searched reach a hair past the reach so rounding at a
/// cell edge never hides a point.
/// </summary>
public sealed class CheckPointGrid : ICheckPointSet
{
    private const int MaxCells = 1 << 20;
    /// <summary>
    /// ReachAlong returns 0 for a smaller step; a step of zero would never advance its loop.
    /// </summary>
    private const float MinSampleStep = 1e-6f;

    private readonly Vector2 origin;
    private readonly float cell;
    private readonly int columns;
    private readonly int rows;
    /// <summary>
    /// Index in points where each cell begins, with one entry extra so that start[c + 1] ends the
    /// last cell too: cells of 2, 0 and 3 points give 0, 2, 2, 5.
    /// </summary>
    private readonly int[] start;
    private readonly int[] open;
    private readonly int[] tapped;
    private readonly Vector2[] points;
    private readonly Vector2[] original;
    private int openTotal;
    private int tappedTotal;

    public CheckPointGrid(IReadOnlyList<Vector2> checkPoints, float reach)
    {
        ArgumentNullException.ThrowIfNull(checkPoints);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in checkPoints)
        {
            // A NaN or infinite coordinate would spoil the bounds and so the cell of every other
            // point.
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                throw new ArgumentException("a check point is not a number", nameof(checkPoints));
            }
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Without points the extremes are still the wrong way round; a box of no size gives one
        // empty cell instead.
        if (checkPoints.Count == 0)
        {
            min = max = Vector2.Zero;
        }
        var span = max - min;
        // KitChecker passes a reach of 0 while there is no pen shape. The longer side of the box
        // then serves: a box of 10 by 4 gets cells of 10, in two columns and one row.
        cell = float.IsFinite(reach) && reach > 0f ? reach : Math.Max(Math.Max(span.X, span.Y), 1f);
        // Cells reads the field being doubled. A box of 3000 by 3000 with reach 1 needs 3001 ×
        // 3001 cells, so the size goes to 2 and then to 4, where 751 × 751 fits. The product is a
        // long so that it cannot overflow an int.
        while (((long)Cells(span.X) * Cells(span.Y)) > MaxCells)
        {
            cell *= 2f;
        }
        origin = min;
        columns = Cells(span.X);
        rows = Cells(span.Y);
        start = new int[(columns * rows) + 1];
        open = new int[columns * rows];
        tapped = new int[columns * rows];
        // Every point starts open, so these counts are already the lengths of the open runs.
        foreach (var p in checkPoints)
        {
            open[CellOf(p)]++;
        }
        for (var c = 0; c < open.Length; c++)
        {
            start[c + 1] = start[c] + open[c];
        }
        original = new Vector2[checkPoints.Count];
        var fill = new int[open.Length];
        foreach (var p in checkPoints)
        {
            var c = CellOf(p);
            original[start[c] + fill[c]++] = p;
        }
        points = (Vector2[])original.Clone();
        Total = checkPoints.Count;
        openTotal = Total;
    }

    public int Total { get; }

    public int Count(CheckPointState state) => state switch
    {
        CheckPointState.Open => openTotal,
        CheckPointState.Tapped => tappedTotal,
        _ => Total - openTotal - tappedTotal,
    };

    /// <summary>
    /// Returns how many points moved. Reached points stay reached until Reset, and a NaN reach
    /// fails the test as zero does.
    /// </summary>
    public int Move(Vector2 centre, float reach, CheckPointState from, CheckPointState to)
    {
        if (from == to || from == CheckPointState.Reached || !(reach > 0f) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            return 0;
        }
        var margin = (reach * 1e-4f) + 1e-6f;
        // Clamping keeps the indexes on the grid, and a centre far outside leaves the first index
        // above the last, so nothing is searched. With origin 0, cell 2, centre 5 and reach 2,
        // columns 1 to 3 are searched.
        var c0 = Math.Max(0, (int)MathF.Floor((centre.X - reach - margin - origin.X) / cell));
        var c1 = Math.Min(columns - 1, (int)MathF.Floor((centre.X + reach + margin - origin.X) / cell));
        var r0 = Math.Max(0, (int)MathF.Floor((centre.Y - reach - margin - origin.Y) / cell));
        var r1 = Math.Min(rows - 1, (int)MathF.Floor((centre.Y + reach + margin - origin.Y) / cell));
        var moved = 0;
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                moved += MoveInCell((r * columns) + c, centre, reach, from, to);
            }
        }
        return moved;
    }

    /// <summary>
    /// Samples the start but not the end: a distance of 1 with step 0.4 gives samples at 0, 0.4 and
    /// 0.8. A caller that passes the end as the next start, as KitChecker does, has it sampled
    /// then. Without movement nothing is reached.
    /// </summary>
    public int ReachAlong(Vector2 previous, Vector2 current, float step, float reach)
    {
        var d = Vector2.Distance(current, previous);
        if (!(d > 0f) || !(step >= MinSampleStep) || !float.IsFinite(d))
        {
            return 0;
        }
        var reached = 0;
        for (var e = 0f; e < d; e += step)
        {
            var c = previous + ((current - previous) * e / d);
            reached += Move(c, reach, CheckPointState.Open, CheckPointState.Reached);
        }
        return reached;
    }

    /// <summary>
    /// The first layout has the same cell offsets, so copying it back needs no new sorting.
    /// </summary>
    public void Reset()
    {
        original.AsSpan().CopyTo(points);
        for (var c = 0; c < open.Length; c++)
        {
            open[c] = start[c + 1] - start[c];
        }
        Array.Clear(tapped);
        openTotal = Total;
        tappedTotal = 0;
    }

    /// <summary>
    /// Adds to the list without clearing it. Points come cell by cell, and earlier swaps change
    /// their order inside a cell.
    /// </summary>
    public void CopyPoints(CheckPointState state, List<Vector2> into)
    {
        for (var c = 0; c < open.Length; c++)
        {
            var (s, e) = Run(c, state);
            for (var i = s; i < e; i++)
            {
                into.Add(points[i]);
            }
        }
    }

    private int MoveInCell(int c, Vector2 centre, float reach, CheckPointState from, CheckPointState to)
    {
        var moved = 0;
        var (s, e) = Run(c, from);
        var i = s;
        while (i < e)
        {
            if (Vector2.Distance(points[i], centre) < reach)
            {
                // The index stays put after a move, because the swap brings another point to it
                // that may not have been tested.
                Shift(c, i, from, to);
                moved++;
                e--;
                // Dropping the end by one suits the other moves, but tapped to open keeps the end
                // and raises the start, so both are read again.
                if (from == CheckPointState.Tapped)
                {
                    // Giving a point back to the open run moves the tapped run's start past it.
                    (s, e) = Run(c, from);
                    i = Math.Max(i, s);
                }
            }
            else
            {
                i++;
            }
        }
        return moved;
    }

    /// <summary>Moves the point at index <paramref name="i"/> of cell <paramref name="c"/> from one run to another.</summary>
    private void Shift(int c, int i, CheckPointState from, CheckPointState to)
    {
        var s = start[c];
        if (from == CheckPointState.Open)
        {
            // With three open, two tapped and one reached point, moving index 0 to reached swaps 0
            // with 2, then 2 with 4. Open is now 0 to 1, tapped 2 to 3, and reached starts at 4.
            var lastOpen = s + open[c] - 1;
            Swap(i, lastOpen);
            open[c]--;
            openTotal--;
            if (to == CheckPointState.Tapped)
            {
                tapped[c]++;
                tappedTotal++;
            }
            else
            {
                // It sits first in the tapped run; the last tapped point takes its place and it joins the reached run.
                Swap(lastOpen, lastOpen + tapped[c]);
            }
            return;
        }
        // From tapped.
        var firstTapped = s + open[c];
        var lastTapped = firstTapped + tapped[c] - 1;
        if (to == CheckPointState.Open)
        {
            Swap(i, firstTapped);
            open[c]++;
            openTotal++;
        }
        else
        {
            Swap(i, lastTapped);
        }
        // The reached run has no length of its own; it grows because this one shrinks.
        tapped[c]--;
        tappedTotal--;
    }

    private (int Start, int End) Run(int c, CheckPointState state)
    {
        var s = start[c];
        return state switch
        {
            CheckPointState.Open => (s, s + open[c]),
            CheckPointState.Tapped => (s + open[c], s + open[c] + tapped[c]),
            _ => (s + open[c] + tapped[c], start[c + 1]),
        };
    }

    private void Swap(int a, int b) => (points[a], points[b]) = (points[b], points[a]);

    private int CellOf(Vector2 p)
    {
        var c = Math.Clamp((int)MathF.Floor((p.X - origin.X) / cell), 0, columns - 1);
        var r = Math.Clamp((int)MathF.Floor((p.Y - origin.Y) / cell), 0, rows - 1);
        return (r * columns) + c;
    }

    /// <summary>
    /// The extra cell holds a point exactly on the far edge: an extent of 4 with cells of 2 needs
    /// three.
    /// </summary>
    private int Cells(float extent) => Math.Max(1, (int)MathF.Floor(extent / cell) + 1);
}
