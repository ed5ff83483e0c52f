using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Stage;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Running;

/// <summary>Plays a play-through's steps on a player, one after another; the first that fails stops the run and names itself.</summary>
public static class PlayRunner
{
    /// <param name="log">Told of each step taken, with its times (the headless timeline keeps them for tables).</param>
    public static void Run(PlayScript play, IPlayer player, Action<StepRecord>? log = null)
    {
        var c = new StepContext(player, play.Name, new StageEdges(SpriteFrames.Content), play.KnownCuts);
        player.Start(play.Start, play.Arrange);
        try
        {
            var number = 0;
            foreach (var step in play.Steps)
            {
                number++;
                var start = c.Now;
                c.Effect = null;
                try
                {
                    step.Play(c);
                }
                catch (Exception e) when (e is not PlayStepException)
                {
                    throw new PlayStepException(play.Name, number, step, e);
                }
                var end = c.Now;
                log?.Invoke(new StepRecord(number, step.Name, start, c.Effect ?? end, end));
            }
            if (c.KnownCutsNeverSeen() is { Count: > 0 } mended)
            {
                throw new InvalidOperationException(
                    $"play-through {play.Name}: the stage edge never cut {string.Join(", ", mended)} on any frame; take them off its known cuts");
            }
        }
        finally
        {
            player.Finish();
        }
    }
}
