/*
 * Tests CheckPointGrid, which moves points between the states Open, Tapped and Reached, against a
 * simple list version that must agree with it. The property test feeds both the same random points
 * and operations, then compares the points and counts in each state. A second test fixes the edge
 * cases by hand: segments without length, unusable steps, bad coordinates and an empty grid.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Painting;
using CsCheck;

namespace BusyFingers.Platform.Tests.Painting;

public class CheckPointGridTests
{
    /// <summary>The plain way: every call scans every point of the list it takes from.</summary>
    private sealed class ListReference(IReadOnlyList<Vector2> points)
    {
        private readonly Dictionary<CheckPointState, List<Vector2>> lists = new()
        {
            [CheckPointState.Open] = [.. points],
            [CheckPointState.Tapped] = [],
            [CheckPointState.Reached] = [],
        };

        public List<Vector2> this[CheckPointState s] => lists[s];

        /// <summary>
        /// The limit is strict: a point exactly r away stays where it is.
        /// </summary>
        public void Move(Vector2 c, float r, CheckPointState from, CheckPointState to)
        {
            var list = lists[from];
            for (var i = 0; i < list.Count; i++)
            {
                if (Vector2.Distance(list[i], c) < r)
                {
                    lists[to].Add(list[i]);
                    list.RemoveAt(i);
                    // RemoveAt shifts the next point into this index, so the loop must visit the
                    // index again or it would skip that point.
                    i--;
                }
            }
        }

        public void ReachAlong(Vector2 previous, Vector2 current, float step, float reach)
        {
            var d = Vector2.Distance(current, previous);
            // Written as a negated test so that a NaN distance returns here too, as does a segment
            // of no length, which would otherwise divide by zero below.
            if (!(d > 0f))
            {
                return;
            }
            // Samples start at the previous point and stop short of the current one: a length of 1
            // with step 0.4 samples at 0, 0.4 and 0.8. The step must be above zero or the loop
            // would not end; the random test draws it from 0.02 up.
            for (var e = 0f; e < d; e += step)
            {
                // Multiplying before dividing decides the rounding, so reordering this can change
                // the outcome for a point right at the edge of the reach.
                Move(previous + ((current - previous) * e / d), reach, CheckPointState.Open, CheckPointState.Reached);
            }
        }
    }

    private static readonly Gen<Vector2> Point = Gen.Select(Gen.Float[-3f, 3f], Gen.Float[-4f, 4f], (x, y) => new Vector2(x, y));

    [Fact]
    public void The_grid_moves_exactly_the_points_a_plain_scan_moves()
    {
        // Kinds 2 and 3 both end in the default case below, so about half of the operations are
        // strokes.
        var op = Gen.Select(Gen.Int[0, 3], Point, Point, Gen.Float[0.02f, 0.8f], (kind, a, b, r) => (kind, a, b, r));
        Gen.Select(Point.List[0, 300], op.List[1, 60], Gen.Float[0.05f, 1f])
            .Sample(t =>
            {
                var (points, ops, cell) = t;
                var grid = new CheckPointGrid(points, cell);
                var plain = new ListReference(points);
                foreach (var (kind, a, b, r) in ops)
                {
                    switch (kind)
                    {
                        case 0:
                            grid.Move(a, r, CheckPointState.Open, CheckPointState.Tapped);
                            plain.Move(a, r, CheckPointState.Open, CheckPointState.Tapped);
                            break;
                        case 1:
                            grid.Move(a, r, CheckPointState.Tapped, CheckPointState.Open);
                            plain.Move(a, r, CheckPointState.Tapped, CheckPointState.Open);
                            break;
                        default:
                            // The reach is three quarters of the step, so neighbouring circles
                            // overlap: with r at 0.4 the samples lie 0.4 apart and reach 0.3 to
                            // either side.
                            grid.ReachAlong(a, b, r, 0.75f * r);
                            plain.ReachAlong(a, b, r, 0.75f * r);
                            break;
                    }
                }
                foreach (var state in Enum.GetValues<CheckPointState>())
                {
                    var got = new List<Vector2>();
                    grid.CopyPoints(state, got);
                    // Both sides are sorted because points may be listed in a different order;
                    // equal points stay in the list, so duplicates are compared as well.
                    Assert.Equal(Sorted(plain[state]), Sorted(got));
                    Assert.Equal(plain[state].Count, grid.Count(state));
                }
                grid.Reset();
                Assert.Equal(points.Count, grid.Count(CheckPointState.Open));
            }, iter: 300);
    }

    [Fact]
    public void A_segment_of_no_length_or_a_step_of_nothing_samples_nothing()
    {
        var grid = new CheckPointGrid([Vector2.Zero, new Vector2(0.1f, 0f)], 0.5f);
        // A point lies exactly on this spot, so the zero shows that no sample was taken at all.
        Assert.Equal(0, grid.ReachAlong(Vector2.Zero, Vector2.Zero, 0.1f, 0.5f));
        Assert.Equal(0, grid.ReachAlong(Vector2.Zero, Vector2.One, 0f, 0.5f));
        Assert.Equal(0, grid.ReachAlong(Vector2.Zero, Vector2.One, float.NaN, 0.5f));
        // The calls above moved nothing, so both points are still open, and the first sample at
        // the origin is near enough to reach them.
        Assert.Equal(2, grid.ReachAlong(Vector2.Zero, Vector2.One, 0.1f, 0.5f));
        Assert.Throws<ArgumentException>(() => new CheckPointGrid([new Vector2(float.NaN, 0f)], 1f));
        Assert.Equal(0, new CheckPointGrid([], 1f).Total);
    }

    private static List<Vector2> Sorted(IEnumerable<Vector2> points) => [.. points.OrderBy(p => p.X).ThenBy(p => p.Y)];
}
