/*
 * Checks where a stroke path places its stamps as finger points arrive: even spacing, rounded
 * corners and smoothing. A path is driven by Begin, then Add for each point, then End, and hands
 * each stamp to a sink that records the centres for measuring.
 */
using System.Numerics;
using BusyFingers.Platform.Painting;

namespace BusyFingers.Platform.Tests.Painting;

public class StrokePathTests
{
    private sealed class Recorder : IStampSink
    {
        public List<Vector2> Centres { get; } = [];

        public void StampAt(Vector2 centre, float distance) => Centres.Add(centre);
    }

    [Fact]
    public void Stamps_fall_evenly_however_far_the_finger_jumps_between_frames()
    {
        var path = new StrokePath();
        var sink = new Recorder();
        path.Begin(Vector2.Zero, sink);
        var x = 0f;
        foreach (var step in new[] { 3f, 50f, 7f, 120f, 1f, 0.5f, 33f })
        {
            x += step;
            path.Add(new Vector2(x, 0f), 0f, 5f, sink);
        }
        path.End(5f, sink);

        // The last gap is left out because End puts a stamp at the finger's final position, which
        // may be nearer than a full spacing.
        for (var i = 1; i < sink.Centres.Count - 1; i++)
        {
            Assert.Equal(5f, Vector2.Distance(sink.Centres[i - 1], sink.Centres[i]), 0.01f);
        }
        Assert.Equal(new Vector2(x, 0f), sink.Centres[^1]);
        Assert.True(Vector2.Distance(sink.Centres[^2], sink.Centres[^1]) <= 5f);
    }

    [Fact]
    public void A_sharp_zigzag_of_far_apart_points_is_drawn_as_a_round_curve()
    {
        var path = new StrokePath();
        var sink = new Recorder();
        path.Begin(Vector2.Zero, sink);
        foreach (var p in new[] { new Vector2(100, 100), new Vector2(200, 0), new Vector2(300, 100), new Vector2(400, 0) })
        {
            path.Add(p, 0f, 3f, sink);
        }
        path.End(3f, sink);

        var turns = new List<float>();
        // Each turn needs three centres in a row. The closing stamp is skipped here too, as its
        // short step has no steady direction.
        for (var i = 2; i < sink.Centres.Count - 1; i++)
        {
            var a = Vector2.Normalize(sink.Centres[i - 1] - sink.Centres[i - 2]);
            var b = Vector2.Normalize(sink.Centres[i] - sink.Centres[i - 1]);
            // Rounding can push the dot product just past 1, where Acos gives NaN.
            turns.Add(MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI);
        }
        // Joined by straight lines, these points would turn 90 degrees at each corner.
        Assert.True(turns.Max() < 8f, $"the stroke turns {turns.Max():F1} degrees between two stamps");
    }

    [Fact]
    public void Smoothing_lets_the_stroke_trail_a_shaky_finger()
    {
        float Wobble(float smoothing)
        {
            var path = new StrokePath();
            var sink = new Recorder();
            path.Begin(Vector2.Zero, sink);
            for (var i = 1; i <= 40; i++)
            {
                path.Add(new Vector2(i * 10f, i % 2 == 0 ? 8f : -8f), smoothing, 2f, sink);
            }
            // Only the middle of the 400-pixel run counts, away from the start, where the stroke
            // has not yet settled.
            return sink.Centres.Where(c => c.X > 50 && c.X < 350).Max(c => MathF.Abs(c.Y));
        }
        Assert.True(Wobble(0.8f) < Wobble(0f) / 2f);
    }
}
