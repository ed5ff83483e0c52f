using System.Diagnostics;
using System.Globalization;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;

namespace BusyFingers.Bench.Bottle;

/// <summary>
/// `bench bottle probe N`: plays level N's saved plan and prints the caps' flight;
/// `bench bottle solve [first] [last] [budget]`: the deep search of every level and its table;
/// `bench bottle scan N...`: where each tap of a level's saved plan can move and still win;
/// `bench bottle lose N...`: a go that loses; `bench bottle centre N...`: each tap moved to the middle of its window; `bench bottle step [N]`: the physics step (level 108, the busiest, by default).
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
        if (mode == "step")
        {
            return Step(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 108);
        }
        if (mode == "scan")
        {
            foreach (var index in args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)))
            {
                Scan(index);
            }
            return 0;
        }
        if (mode == "lose")
        {
            foreach (var index in args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)))
            {
                Lose(index);
            }
            return 0;
        }
        if (mode == "centre")
        {
            foreach (var index in args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)))
            {
                Centre(index);
            }
            return 0;
        }
        if (mode == "solve")
        {
            var first = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : BottleLevels.First;
            var last = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : BottleLevels.Last;
            var budget = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 800;
            return Solve(first, last, budget, args.Contains("--plans"));
        }
        return 1;
    }

    /// <summary>The deep search of each level, its saved plan's tap windows, and the table row; found plans go to stdout as JSON with --plans.</summary>
    private static int Solve(int first, int last, int budget, bool printPlans)
    {
        var total = Stopwatch.StartNew();
        var unsolved = 0;
        Console.WriteLine("| level | teaches | plans found | fewest taps | timing window per tap (s, earlier/later) | search |");
        Console.WriteLine("|---|---|---|---|---|---|");
        for (var index = first; index <= last; index++)
        {
            var watch = Stopwatch.StartNew();
            LevelData level;
            try
            {
                level = Load(index);
            }
            catch (Exception e) when (e is LevelFileException or IOException)
            {
                Console.WriteLine($"| {index} | {e.Message} | | | NOT SOLVED | |");
                unsolved++;
                continue;
            }
            var search = LevelSolver.Search(level, budget);
            var plan = level.Plan.Count > 0 && LevelPlayer.Play(index, level.Plan).Won ? level.Plan : search.Best;
            var windows = plan == null ? [] : LevelSolver.Windows(level, plan);
            if (plan == null)
            {
                unsolved++;
            }
            if (printPlans && search.Best != null)
            {
                Console.Error.WriteLine($"PLAN {index} " + System.Text.Json.JsonSerializer.Serialize(search.Best.Select(t => new { tap = t.Target, at = MathF.Round(t.At, 2) })));
            }
            var found = search.BudgetSpent ? $"≥{search.Wins}" : $"{search.Wins}";
            var taps = plan == null ? "-" : plan.Count(t => t.Target != LevelFile.TutorialButton).ToString(CultureInfo.InvariantCulture);
            var fewest = search.Best == null ? taps : search.FewestTaps.ToString(CultureInfo.InvariantCulture);
            var cells = windows.Count == 0 ? "NOT SOLVED" : string.Join("; ", windows.Select(w => $"{w.Target} at {w.At:0.00}: -{w.Earlier:0.00}/+{w.Later:0.00}"));
            Console.WriteLine($"| {index} | {level.Teaches} | {found} | {fewest} | {cells} | {search.Plays} plays, {watch.Elapsed.TotalSeconds:0.0} s |");
        }
        Console.WriteLine($"total {total.Elapsed.TotalSeconds:0.0} s, {unsolved} unsolved");
        return unsolved == 0 ? 0 : 2;
    }

    /// <summary>Moves each tap of the saved plan to the middle of its timing window, one tap at a time, and prints the plan.</summary>
    private static void Centre(int index)
    {
        var level = Load(index);
        var plan = level.Plan.ToArray();
        for (var i = 0; i < plan.Length; i++)
        {
            if (plan[i].Target == LevelFile.TutorialButton)
            {
                continue;
            }
            var w = LevelSolver.Windows(level with { Plan = plan }, plan)[plan.Take(i).Count(t => t.Target != LevelFile.TutorialButton)];
            var moved = plan.ToArray();
            moved[i] = moved[i] with { At = MathF.Round(moved[i].At + (w.Later - w.Earlier) / 2f, 2) };
            if (LevelPlayer.Play(index, moved.OrderBy(t => t.At).ToArray()).Won)
            {
                plan = moved.OrderBy(t => t.At).ToArray();
            }
        }
        Console.Error.WriteLine($"PLAN {index} " + System.Text.Json.JsonSerializer.Serialize(plan.Select(t => new { tap = t.Target, at = MathF.Round(t.At, 2) })));
    }

    /// <summary>
    /// Each tap of the saved plan moved on its own from 1 s early to 1 s late in steps of 0.05 s: a strip of
    /// # (still wins) and . (does not), with | where the plan has it, to see where a level's timing is tight.
    /// </summary>
    private static void Scan(int index)
    {
        var level = Load(index);
        Console.WriteLine($"level {index}: {level.Teaches}");
        for (var i = 0; i < level.Plan.Count; i++)
        {
            if (level.Plan[i].Target == LevelFile.TutorialButton)
            {
                continue;
            }
            var strip = new System.Text.StringBuilder();
            for (var k = -20; k <= 20; k++)
            {
                if (k == 0)
                {
                    strip.Append('|');
                }
                var shift = k * 0.05f;
                strip.Append(-shift > LevelSolver.EarliestShift(level.Plan, i) + 1e-4f ? ' ' : LevelSolver.WinsShifted(index, level.Plan, i, shift) ? '#' : '.');
            }
            Console.WriteLine($"  {level.Plan[i].Target,-9} at {level.Plan[i].At,5:0.00}  {strip}");
        }
    }

    /// <summary>A go that loses: every bottle and can tapped once, 1 s apart, in the first order that ends in the game-over panel.</summary>
    private static void Lose(int index)
    {
        var names = Load(index).Containers.Select(c => c.Name).ToList();
        foreach (var order in Orders(names))
        {
            var plan = order.Select((n, k) => new PlanTap(n, 0.6f + k)).ToList();
            if (LevelPlayer.Play(index, plan).Lost)
            {
                Console.WriteLine($"level {index} loses with " + string.Join(", ", plan.Select(t => $"{t.Target} at {t.At:0.0}")));
                return;
            }
        }
        Console.WriteLine($"level {index} cannot be lost by tapping each once, 1 s apart");
    }

    private static IEnumerable<List<string>> Orders(List<string> names)
    {
        if (names.Count <= 1)
        {
            yield return names;
            yield break;
        }
        for (var i = 0; i < names.Count; i++)
        {
            var rest = names.Where((_, k) => k != i).ToList();
            foreach (var tail in Orders(rest))
            {
                yield return [names[i], .. tail];
            }
        }
    }

    /// <summary>The physics step of a level with every cap flying: median and 90th percentile of 2000 steps.</summary>
    private static int Step(int index)
    {
        var host = LevelPlayer.Boot(index);
        foreach (var c in Load(index).Containers)
        {
            host.Tap($"Bottles/{c.Name}");
        }
        var physics = host.Runtime.PhysicsWorld;
        var times = new double[2000];
        for (var i = 0; i < 200; i++)
        {
            physics.Step(1f / 50f);
        }
        for (var i = 0; i < times.Length; i++)
        {
            var t = Stopwatch.GetTimestamp();
            physics.Step(1f / 50f);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"level {index}: {host.Runtime.World.Bodies.Count} bodies, physics step median {times[1000]:0.0} us, p90 {times[1800]:0.0} us");
        return 0;
    }

    private static IEnumerable<BusyFingers.Platform.Scene.SceneObject> Caps(IEnumerable<BusyFingers.Platform.Scene.SceneObject> objects)
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy)
            {
                continue;
            }
            if (o.Tag == BottleTags.BottleCap)
            {
                yield return o;
            }
            foreach (var c in Caps(o.Children))
            {
                yield return c;
            }
        }
    }

    private static LevelData Load(int index)
    {
        var path = LevelLoader.PathOf(index.ToString(CultureInfo.InvariantCulture));
        return LevelFile.Parse(File.ReadAllText(Path.Combine(LevelPlayer.ContentRoot, path)), path);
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
                var caps = string.Join("  ", Caps(host.Runtime.World.Roots).Select(c => $"{c.Parent?.Name ?? "-"}({c.Position.X:0.00},{c.Position.Y:0.00})"));
                Console.WriteLine($"{host.Now:0.00}s stars {manager.starsCollect} used {manager.bottleCapsDestroied} caps {caps}");
            }
        }
        return 0;
    }
}
