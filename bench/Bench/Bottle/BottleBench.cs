using System.Diagnostics;
using System.Globalization;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;

namespace BusyFingers.Bench.Bottle;

/// <summary>
/// `bench bottle probe N`: plays level N's saved plan and prints the caps' flight;
/// `bench bottle solve [first] [last]`: the deep search of every level and its table.
/// </summary>
public static class BottleBench
{
    public static int Run(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "solve";
        if (mode == "probe")
        {
            return Probe(int.Parse(args[1], CultureInfo.InvariantCulture));
        }
        return 1;
    }

    private static int Probe(int index)
    {
        var level = LevelFile.Parse(File.ReadAllText(Path.Combine(LevelPlayer.ContentRoot, LevelLoader.PathOf(index.ToString(CultureInfo.InvariantCulture)))), "probe");
        LevelPlayer.Play(index, level.Plan);
        var watch = Stopwatch.StartNew();
        var result = LevelPlayer.Play(index, level.Plan);
        for (var i = 0; i < 9; i++)
        {
            LevelPlayer.Play(index, level.Plan);
        }
        watch.Stop();
        Console.WriteLine($"10 plays: {watch.Elapsed.TotalMilliseconds / 10:0.0} ms a play");
        watch.Restart();
        LevelPlayer.Play(index, level.Plan);
        Console.WriteLine($"level {index}: {result} in {watch.Elapsed.TotalMilliseconds:0.0} ms, {watch.Elapsed.TotalMilliseconds * 1000 / result.Frames:0} us a frame");
        var host = LevelPlayer.Boot(index);
        var manager = LevelPlayer.Manager(host);
        var taps = new Queue<PlanTap>(level.Plan);
        for (var f = 0; f < 60 * 8 && !manager.Won && !manager.Lost; f++)
        {
            if (taps.Count > 0 && host.Now >= taps.Peek().At)
            {
                host.Tap(taps.Dequeue().Target);
            }
            host.Frames(1);
            if (f % 6 == 0)
            {
                var caps = string.Join("  ", level.Containers.Select(c => host.TryFind($"{c.Name}/Cap") ?? host.TryFind("Cap")).Where(c => c != null)
                    .Select(c => $"({c!.Position.X:0.00},{c.Position.Y:0.00})"));
                Console.WriteLine($"{host.Now:0.00}s stars {manager.starsCollect} used {manager.bottleCapsDestroied} caps {caps}");
            }
        }
        return 0;
    }
}
