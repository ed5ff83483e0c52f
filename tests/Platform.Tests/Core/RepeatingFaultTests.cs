/*
 * Checks that repeated faults and long sessions cannot flood the log. A fault is written in full
 * the first time, then only as a count at 10 and 100, with a total when its scene is left.
 * FaultLog also limits how many different faults it tracks, and LogSink limits how many lines it
 * keeps. The first test drives a whole game by a manual clock, while the others call the two
 * classes directly.
 */
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Tests.Core;

public class RepeatingFaultTests
{
    [Fact]
    public void A_fault_repeating_every_frame_is_logged_once_in_full_then_by_count()
    {
        var clock = new ManualClock();
        var log = new LogSink();
        var game = ThrowerGame.Boot(clock, log, static () => new Thrower());

        for (var frame = 0; frame < 600; frame++)
        {
            clock.Advance(1.0 / 60);
            game.Tick();
        }
        game.Scenes.Load(1); // the frame that loads it still updates the thrower once
        clock.Advance(1.0 / 60);
        game.Tick();

        var lines = log.Lines;
        // The 600 frames and the one during the load make 601 faults but four lines: the first,
        // the 10th, the 100th and the total.
        Assert.Equal(4, lines.Count);
        Assert.StartsWith("fault in scene \"Thrower\": System.InvalidOperationException: the lid is missing", lines[0]);
        Assert.Contains("Thrower.Update", lines[0]); // the first time with its stack
        Assert.Equal("fault in scene \"Thrower\": InvalidOperationException: the lid is missing: 10 times so far", lines[1]);
        Assert.Equal("fault in scene \"Thrower\": InvalidOperationException: the lid is missing: 100 times so far", lines[2]);
        Assert.Equal("fault in scene \"Thrower\": InvalidOperationException: the lid is missing: 601 times in all", lines[3]);
    }

    [Fact]
    public void Different_faults_are_each_logged_and_past_the_limit_share_one_count()
    {
        var log = new LogSink();
        var faults = new FaultLog(log);
        for (var i = 0; i < FaultLog.MostKinds + 20; i++)
        {
            faults.Report("fault in scene \"S\"", Thrown($"fault {i}"));
        }
        // The 20 faults past the limit share one counter, which logs at 1 and at 10 and never gets
        // to 100.
        Assert.Equal(FaultLog.MostKinds + 2, log.Lines.Count); // each kind once, "other faults" at 1 and at 10
        Assert.Equal("fault in scene \"S\": (other faults): 10 times so far", log.Lines[^1]);
    }

    [Fact]
    public void The_kept_log_lines_stay_bounded()
    {
        var log = new LogSink();
        for (var i = 0; i < 3 * LogSink.MostLines; i++)
        {
            log.Info($"line {i}");
        }
        // The lower bound of half the limit leaves room for old lines to be dropped in batches.
        Assert.InRange(log.Lines.Count, LogSink.MostLines / 2, LogSink.MostLines);
        Assert.Equal($"line {3 * LogSink.MostLines - 1}", log.Lines[^1]);
    }

    /// <summary>
    /// Throwing and catching gives the exception a stack trace, which one that is merely
    /// constructed does not have.
    /// </summary>
    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
