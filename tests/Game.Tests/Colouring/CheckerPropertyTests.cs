/*
 * Feeds the same random strokes to the real progress checker and to a simple list scan, then
 * requires both to hold the same open points, removed points and progress. The scan works in
 * canvas coordinates while the checker receives screen positions, so each position is converted
 * for the scan first. A change to the checker's sampling step, reach or stroke handling has to be
 * repeated in PointScan, or the two drift apart.
 */
using System.Numerics;
using BusyFingers.Engine;
using CsCheck;

namespace BusyFingers.Game.Tests.Colouring;

/// <summary>The checker on its spatial grid gives the results of scanning every check point for every sample.</summary>
public class CheckerPropertyTests
{
    /// <summary>The straightforward way: each sample scans the whole list of points still open.</summary>
    private sealed class PointScan(List<Vector2> points, Vector2 lerpSize)
    {
        /// <summary>
        /// Copied, so removals here do not shorten the list that is also given to the checker and
        /// later used for the total.
        /// </summary>
        public List<Vector2> Open { get; } = [.. points];
        public List<Vector2> Removed { get; } = [];
        private bool down;
        private Vector2 previous;

        public void Drawing(Vector2 p)
        {
            // The first position of a stroke only sets the start: the distance is then 0 and
            // nothing is sampled.
            if (!down)
            {
                down = true;
                previous = p;
            }
            var d = Vector2.Distance(p, previous);
            if (d > 0f)
            {
                var s = Math.Min(lerpSize.X, lerpSize.Y);
                var r = 0.75f * s;
                // Samples lie s apart from the previous position and stop short of p. With s = 0.4
                // and d = 1 they fall at 0, 0.4 and 0.8, each reaching 0.3; p itself is sampled as
                // the start of the next segment.
                for (var e = 0f; e < d; e += s)
                {
                    var c = previous + ((p - previous) * e / d);
                    for (var i = 0; i < Open.Count; i++)
                    {
                        if (Vector2.Distance(Open[i], c) < r)
                        {
                            Open.RemoveAt(i);
                            // RemoveAt shifts the rest down, so stepping back keeps the next point
                            // from being skipped.
                            i--;
                        }
                    }
                }
            }
            previous = p;
        }

        public void EndDraw() => down = false;

        public void Click(Vector2 p, bool reverse)
        {
            var r = 0.75f * Math.Min(lerpSize.X, lerpSize.Y);
            // Reverse swaps the two lists, so one loop serves both removing points and bringing
            // them back.
            var (from, to) = reverse ? (Removed, Open) : (Open, Removed);
            for (var i = 0; i < from.Count; i++)
            {
                if (Vector2.Distance(from[i], p) < r)
                {
                    to.Add(from[i]);
                    from.RemoveAt(i);
                    i--;
                }
            }
        }
    }

    [Fact]
    public void Random_strokes_reach_the_same_points_as_a_plain_scan()
    {
        // Reaches a little past the canvas, which spans 1.5 by 1 units each way from the centre,
        // so strokes beyond its edges are tried too.
        var point = Gen.Select(Gen.Float[-1.6f, 1.6f], Gen.Float[-1.1f, 1.1f], (x, y) => new Vector2(x, y));
        // Both bounds are included: 0 ends the stroke, 1 clicks, 2 clicks in reverse, and 3 to 9
        // draw, so about seven actions in ten extend a stroke.
        var action = Gen.Select(Gen.Int[0, 9], point, (kind, p) => (kind, p));
        Gen.Select(point.List[1, 250], action.List[1, 80], Gen.Float[0.3f, 2f]).Sample(t =>
        {
            var (points, actions, scale) = t;
            var (kit, canvas, checker) = EraseAndProgressTests.CheckerOnCanvas(points);
            canvas.BrushScale = scale;
            checker.Reset();
            // Built after the brush scale is set and the checker reset, so both sides use the same
            // m_lerpSize.
            var scan = new PointScan(points, checker.m_lerpSize);
            foreach (var (kind, world) in actions)
            {
                var screen = EraseAndProgressTests.Screen(kit, world);
                var local = canvas.ScreenToLocal(screen, null);
                switch (kind)
                {
                    case 0:
                        checker.EndDraw();
                        scan.EndDraw();
                        break;
                    case 1:
                    case 2:
                        checker.ClickDraw(screen, null, reverse: kind == 2);
                        scan.Click(local, reverse: kind == 2);
                        break;
                    default:
                        checker.Drawing(screen, null);
                        scan.Drawing(local);
                        break;
                }
            }
            // Sorted on both sides because the grid may keep the points in another order than the
            // scan; only the contents have to agree.
            Assert.Equal(Sorted(scan.Open), Sorted(checker.m_checkPoints));
            Assert.Equal(Sorted(scan.Removed), Sorted(checker.m_removePoints));
            Assert.Equal(1f - (scan.Open.Count / (float)points.Count), checker.Progress);
        }, iter: 150);
    }

    private static List<Vector2> Sorted(IEnumerable<Vector2> points) => [.. points.OrderBy(p => p.X).ThenBy(p => p.Y)];
}
