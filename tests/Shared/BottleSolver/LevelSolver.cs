using System.Globalization;
using BusyFingers.Game.Bottle;

namespace BusyFingers.BottleSolver;

/// <summary>
/// Searches a level's tap orders and tap times on the real physics. A plan is a sequence of actions, each
/// bottle or can used at most once: pop it (one tap) or, for a bottle, burst it (three quick taps); each
/// action comes a delay from <see cref="Delays"/> after the one before (the first after the level starts,
/// or after the tutorial panel is closed). A plan that is decided before its next tap is not extended, so
/// every plan counted is one a child could play to its end. The search stops at its play budget.
/// </summary>
public static class LevelSolver
{
    public static readonly float[] Delays = [0.4f, 1.0f, 1.8f, 2.8f];
    private const float FirstAt = 0.6f;
    private const float TutorialAt = 1.3f;
    private const float BurstGap = 0.2f;

    public static int Index(LevelData level) => int.Parse(Path.GetFileNameWithoutExtension(level.File), CultureInfo.InvariantCulture);

    public static bool HasTutorial(int index) => index is 14 or 24;

    public static SearchResult Search(LevelData level, int budget)
    {
        var index = Index(level);
        var start = new List<PlanTap>();
        var at = FirstAt;
        if (HasTutorial(index))
        {
            start.Add(new PlanTap(LevelFile.TutorialButton, TutorialAt));
            at = TutorialAt;
        }
        var state = new SearchState(index, level, budget);
        Extend(state, start, at, new bool[level.Containers.Count]);
        return new SearchResult(state.Wins, state.Plays, state.Fewest, state.Best, state.Plays >= budget);
    }

    private static void Extend(SearchState s, List<PlanTap> plan, float lastAt, bool[] used)
    {
        for (var c = 0; c < used.Length; c++)
        {
            if (used[c])
            {
                continue;
            }
            var container = s.Level.Containers[c];
            var bursts = container.Kind == ContainerKind.Can ? 1 : 2;
            for (var variant = 0; variant < bursts; variant++)
            {
                foreach (var delay in Delays)
                {
                    if (s.Plays >= s.Budget)
                    {
                        return;
                    }
                    var next = new List<PlanTap>(plan);
                    var t = lastAt + delay;
                    next.Add(new PlanTap(container.Name, t));
                    if (variant == 1)
                    {
                        next.Add(new PlanTap(container.Name, t + BurstGap));
                        next.Add(new PlanTap(container.Name, t + 2 * BurstGap));
                    }
                    var result = LevelPlayer.Play(s.Index, next);
                    s.Plays++;
                    if (result.EndedAt < next[^1].At)
                    {
                        continue; // decided before this action: the same play as its parent
                    }
                    if (result.Won)
                    {
                        s.Win(next);
                        continue;
                    }
                    if (result.Lost)
                    {
                        continue;
                    }
                    used[c] = true;
                    Extend(s, next, next[^1].At, used);
                    used[c] = false;
                }
            }
        }
    }

    /// <summary>
    /// How far each tap of a winning plan can move, earlier and later, on its own and still win at every point in
    /// between: walked out in steps of 0.05 s to <paramref name="reach"/> seconds, then narrowed to within a frame
    /// between the last shift that won and the first that did not.
    /// </summary>
    public static IReadOnlyList<TapWindow> Windows(LevelData level, IReadOnlyList<PlanTap> plan, float reach = 1f)
    {
        var index = Index(level);
        var windows = new List<TapWindow>();
        for (var i = 0; i < plan.Count; i++)
        {
            if (plan[i].Target == LevelFile.TutorialButton)
            {
                continue;
            }
            windows.Add(new TapWindow(plan[i].Target, plan[i].At,
                Reach(index, plan, i, -1, MathF.Min(reach, EarliestShift(plan, i))), Reach(index, plan, i, +1, reach)));
        }
        return windows;
    }

    /// <summary>
    /// How much earlier tap <paramref name="i"/> can come at all: not before the level starts, nor before the
    /// tutorial panel is closed (the panel covers the bottles). It may pass the taps before it: a child who taps
    /// one bottle early has changed the order, and the level should still be won.
    /// </summary>
    public static float EarliestShift(IReadOnlyList<PlanTap> plan, int i)
    {
        var from = 0f;
        for (var j = 0; j < i; j++)
        {
            if (plan[j].Target == LevelFile.TutorialButton)
            {
                from = plan[j].At + 0.05f;
            }
        }
        return MathF.Max(0f, plan[i].At - from);
    }

    /// <summary>Whether the plan still wins with tap <paramref name="i"/> moved by <paramref name="shift"/> seconds.</summary>
    public static bool WinsShifted(int index, IReadOnlyList<PlanTap> plan, int i, float shift)
    {
        var moved = plan.ToArray();
        moved[i] = moved[i] with { At = MathF.Max(0f, moved[i].At + shift) };
        return LevelPlayer.Play(index, moved.OrderBy(t => t.At).ToArray()).Won;
    }

    private static float Reach(int index, IReadOnlyList<PlanTap> plan, int i, int sign, float limit)
    {
        const float Step = 0.05f;
        var good = 0f;
        var bad = -1f;
        while (good < limit - 1e-4f)
        {
            var tryAt = MathF.Min(limit, good + Step);
            if (!WinsShifted(index, plan, i, sign * tryAt))
            {
                bad = tryAt;
                break;
            }
            good = tryAt;
        }
        while (bad > 0f && bad - good > 1f / 60f)
        {
            var mid = (good + bad) / 2f;
            if (WinsShifted(index, plan, i, sign * mid))
            {
                good = mid;
            }
            else
            {
                bad = mid;
            }
        }
        return good;
    }

    private sealed class SearchState(int index, LevelData level, int budget)
    {
        public int Index { get; } = index;
        public LevelData Level { get; } = level;
        public int Budget { get; } = budget;
        public int Plays { get; set; }
        public int Wins { get; private set; }
        public int Fewest { get; private set; } = int.MaxValue;
        public IReadOnlyList<PlanTap>? Best { get; private set; }

        public void Win(List<PlanTap> plan)
        {
            Wins++;
            var taps = plan.Count(t => t.Target != LevelFile.TutorialButton);
            if (taps < Fewest)
            {
                Fewest = taps;
                Best = plan;
            }
        }
    }
}
