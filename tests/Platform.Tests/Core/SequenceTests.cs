/*
 * Steps a Sequencer through hand-made frames and checks when each part of a sequence runs and what
 * time it sees there. The tests build a Rig, start an iterator that logs through Mark, then call
 * Frame until enough has been logged. Each log entry pairs the step with Timeline.Now and the
 * frame count, so the moment a wait ended can be told apart from the frame that resumed it. The
 * last test does the same through a whole headless game, counting steps across a scene load.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Tests.Core;

public class SequenceTests
{
    /// <summary>A sequencer on a timeline stepped by hand, recording when each step ran.</summary>
    private sealed class Rig
    {
        public readonly Timeline Timeline = new();
        public readonly Sequencer Sequencer;
        public readonly List<(string Step, double Now, long Frame)> Log = [];
        /// <summary>
        /// Running total of the frame lengths, since BeginFrame takes the absolute time as well as
        /// the step.
        /// </summary>
        private double time;

        /// <summary>
        /// The handler throws again, so an exception inside a sequence fails the test instead of
        /// being swallowed.
        /// </summary>
        public Rig() => Sequencer = new Sequencer(Timeline, e => throw e);

        /// <summary>
        /// The timeline must move before the sequencer updates; the other way round, steps would be
        /// judged against the previous frame's time.
        /// </summary>
        public void Frame(double dt)
        {
            time += dt;
            Timeline.BeginFrame(time, (float)dt);
            Sequencer.Update();
        }

        public void Mark(string step) => Log.Add((step, Timeline.Now, Timeline.FrameCount));
    }

    private static IEnumerator<Wait> ThreeWaits(Rig rig)
    {
        rig.Mark("start");
        yield return new Wait(0.1f);
        rig.Mark("a");
        yield return new Wait(0.2f);
        rig.Mark("b");
        yield return new Wait(0.3f);
        rig.Mark("c");
    }

    [Theory]
    [InlineData(0.001, new[] { 0.1, 0.3, 0.6 })]
    [InlineData(0.1, new[] { 0.1, 0.3, 0.6 })]
    [InlineData(0.25, new[] { 0.25, 0.5, 0.75 })]
    public void Each_step_runs_in_the_first_frame_at_or_after_its_wait_and_keeps_the_exact_moment(double frame, double[] frameTimes)
    {
        var rig = new Rig();
        rig.Sequencer.Start(ThreeWaits(rig));
        // Start runs the sequence up to its first yield at once, so "start" is logged before any
        // frame.
        Assert.Equal("start", rig.Log.Single().Step);

        var seen = new List<double>();
        // Ends at the fourth entry. Only frames that logged something add a time, so two steps in
        // one frame would leave the list short.
        while (rig.Log.Count < 4)
        {
            var before = rig.Log.Count;
            rig.Frame(frame);
            if (rig.Log.Count > before)
            {
                seen.Add(rig.Timeline.FrameTime);
            }
        }

        // With frames of 0.25 the waits end at 0.1, 0.3 and 0.6, and the first frames to reach
        // them are 0.25, 0.5 and 0.75. Rounding hides the error of summing many small frames and
        // of float waits.
        Assert.Equal(frameTimes, seen.Select(t => Math.Round(t, 6)));
        // Inside each step the time is where the wait ended, so later steps and tweens do not drift.
        Assert.Equal(new[] { 0.0, 0.1, 0.3, 0.6 }, rig.Log.Select(l => Math.Round(l.Now, 6)));
        Assert.Equal(0, rig.Sequencer.Count);
    }

    [Fact]
    public void A_sequence_advances_at_most_one_step_a_frame_and_a_zero_wait_means_the_next_frame()
    {
        var rig = new Rig();
        rig.Sequencer.Start(Zeros(rig));
        rig.Frame(1.0);
        rig.Frame(1.0);
        // The 0.01 wait begins at 1.0 and ends at 1.01, inside the second frame, so "2" is logged
        // on frame 2.
        Assert.Equal(new long[] { 0, 1, 2 }, rig.Log.Select(l => l.Frame));
        // A next-frame wait ends on the frame that resumes it; a timed wait keeps its exact end.
        Assert.Equal(new[] { 0.0, 1.0, 1.01 }, rig.Log.Select(l => Math.Round(l.Now, 6)));

        static IEnumerator<Wait> Zeros(Rig rig)
        {
            rig.Mark("0");
            yield return Wait.NextFrame;
            rig.Mark("1");
            yield return new Wait(0.01f);
            rig.Mark("2");
        }
    }

    [Fact]
    public void A_sequence_that_waits_for_the_next_frame_every_frame_sees_time_go_on()
    {
        var rig = new Rig();
        rig.Sequencer.Start(EveryFrame(rig));
        for (var i = 0; i < 5; i++)
        {
            rig.Frame(0.25);
        }
        // Six entries from five frames, because the first comes from Start itself.
        Assert.Equal(new[] { 0.0, 0.25, 0.5, 0.75, 1.0, 1.25 }, rig.Log.Select(l => Math.Round(l.Now, 6)));

        static IEnumerator<Wait> EveryFrame(Rig rig)
        {
            while (true)
            {
                rig.Mark("frame");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Clearing_discards_running_sequences_even_one_that_clears_from_inside()
    {
        var rig = new Rig();
        rig.Sequencer.Start(ClearsItself(rig));
        rig.Sequencer.Start(ThreeWaits(rig));
        rig.Frame(0.1);
        rig.Frame(1.0);
        rig.Frame(1.0);

        // ThreeWaits never reaches "a", although the later frames go far past its 0.1 wait, and
        // the yield after Clear does not bring the clearing sequence back.
        Assert.Equal(["self", "start", "self-cleared"], rig.Log.Select(l => l.Step));
        Assert.Equal(0, rig.Sequencer.Count);

        static IEnumerator<Wait> ClearsItself(Rig rig)
        {
            rig.Mark("self");
            yield return new Wait(0.05f);
            rig.Mark("self-cleared");
            rig.Sequencer.Clear(); // as a scene load started from a step does
            yield return new Wait(0.05f);
            rig.Mark("never");
        }
    }

    [Fact]
    public void A_scene_load_discards_the_old_scenes_sequences()
    {
        var steps = 0;
        // The second scene has no script, so a step counted after the load could come only from
        // the old sequence.
        var host = TestScenes.Host(("empty.json", () => new CountingScript(() => steps++)), ("empty.json", () => null));
        host.Boot(0);
        host.Advance(0.35);
        Assert.Equal(4, steps); // at 0, 0.1, 0.2, 0.3

        host.Runtime.Scenes.Load(1);
        host.Frames(1);
        // A second is time for about ten more steps, had the old sequence lived on.
        host.Advance(1.0);
        Assert.Equal(4, steps);
        Assert.Equal(1, host.CurrentIndex);
    }

    private sealed class CountingScript(Action step) : ISceneScript
    {
        public void Start(IGame game) => game.Time.StartSequence(Forever());

        private IEnumerator<Wait> Forever()
        {
            while (true)
            {
                step();
                yield return new Wait(0.1f);
            }
        }
    }
}
