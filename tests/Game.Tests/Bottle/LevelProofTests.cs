using System.Globalization;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>
/// Every level is proven winnable on the real physics: its saved plan, tapped through the pointer at each
/// bottle's touch point, reaches the win panel with three stars and no game-over panel, and still wins with any
/// one of its taps a child's moment early or late, at each of several shifts out to a quarter of a second (to
/// 0.4 s in the first levels): a four-year-old's timing is loose. A tap may pass the taps before it (the order
/// changes, and the level must still be won), but never the closing of the tutorial panel. While the plan plays,
/// nothing the stage edge cuts may show on any frame (a spinning cap at the wall, a bottle knocked aside). A level
/// whose plan fails is searched for another, which the failure shows.
/// </summary>
public class LevelProofTests
{
    /// <summary>How far every tap may stray; the first levels forgive far more.</summary>
    public const float AnyLevelSlack = 0.25f;
    public const float EarlyLevelSlack = 0.4f;
    public const int LastEarlyLevel = 27;

    /// <summary>The shifts tried, as fractions of the slack, each way.</summary>
    private static readonly float[] Steps = [0.2f, 0.4f, 0.6f, 0.8f, 1f];

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var i = BottleLevels.First; i <= BottleLevels.Last; i++)
        {
            data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_saved_plan_plays_through_the_pointer_to_the_win_panel_and_forgives_loose_timing(int index)
    {
        var level = Load(index);
        Assert.False(string.IsNullOrWhiteSpace(level.Teaches));
        if (level.Plan.Count == 0 || !LevelPlayer.Play(index, level.Plan).Won)
        {
            var search = LevelSolver.Search(level, 150);
            Assert.Fail(search.Best == null
                ? $"level {index}: its plan does not win and no winning plan was found in {search.Plays} plays"
                : $"level {index}: its plan does not win; this one does: " + string.Join(", ", search.Best.Select(t => $"{t.Target} at {t.At:0.00}")));
        }

        var host = LevelPlayer.Boot(index);
        var edges = new EdgeWatch(host);
        foreach (var tap in level.Plan)
        {
            edges.AdvanceTo(tap.At);
            host.Tap(tap.Target);
            edges.Check();
        }
        Assert.True(edges.AdvanceUntil(() => host.Find("Win_Panel").ActiveSelf, 10), $"level {index}: no win panel");
        Assert.Equal(3, LevelPlayer.Manager(host).starsCollect);
        host.Advance(4);
        Assert.False(host.Find("GameOver_Panel").ActiveSelf, $"level {index}: the game-over panel showed too");

        var slack = index <= LastEarlyLevel ? EarlyLevelSlack : AnyLevelSlack;
        var faults = new List<string>();
        for (var i = 0; i < level.Plan.Count; i++)
        {
            if (level.Plan[i].Target == LevelFile.TutorialButton)
            {
                continue;
            }
            var room = MathF.Min(slack, LevelSolver.EarliestShift(level.Plan, i));
            foreach (var step in Steps)
            {
                if (!LevelSolver.WinsShifted(index, level.Plan, i, -room * step))
                {
                    faults.Add($"tap {i + 1} ({level.Plan[i].Target} at {level.Plan[i].At:0.00}) fails {room * step:0.00} s early");
                }
                if (!LevelSolver.WinsShifted(index, level.Plan, i, slack * step))
                {
                    faults.Add($"tap {i + 1} ({level.Plan[i].Target} at {level.Plan[i].At:0.00}) fails {slack * step:0.00} s late");
                }
            }
        }
        Assert.True(faults.Count == 0, $"level {index}: " + string.Join("; ", faults));
    }

    [Fact]
    public void Every_level_file_is_read_and_the_hundred_use_every_element()
    {
        var levels = Enumerable.Range(BottleLevels.First, BottleLevels.Count).Select(Load).ToList();

        Assert.Contains(levels, l => l.Containers.Any(c => c.Kind == ContainerKind.Can));
        Assert.Contains(levels, l => l.Containers.Any(c => c.Kind == ContainerKind.Flask));
        Assert.Contains(levels, l => l.Teleporters.Count > 0);
        Assert.Contains(levels, l => l.Destroyers.Count > 0);
        Assert.Contains(levels, l => l.Walls.Count > 0);
        Assert.Contains(levels, l => l.Stars.Any(s => s.Move != null));
        Assert.Contains(levels, l => l.Plan.GroupBy(t => t.Target).Any(g => g.Count() >= BottleScript.BurstTaps));
        Assert.All(levels.Take(6), l => Assert.Single(l.Containers)); // the first levels have one bottle each
    }

    private static LevelData Load(int index)
    {
        var path = LevelLoader.PathOf(index.ToString(CultureInfo.InvariantCulture));
        return LevelFile.Parse(File.ReadAllText(Path.Combine(LevelPlayer.ContentRoot, path)), path);
    }
}
