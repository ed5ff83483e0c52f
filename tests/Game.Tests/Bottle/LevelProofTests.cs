using System.Globalization;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>
/// Every level is proven winnable on the real physics: its saved plan, tapped through the pointer at each
/// bottle's touch point, reaches the win panel with three stars and no game-over panel, and still wins with
/// any of its taps a little early or late (widely so in the first levels). A level whose plan fails is
/// searched for another, which the failure shows.
/// </summary>
public class LevelProofTests
{
    /// <summary>No tap may need a child's timing closer than this; the first levels allow far more.</summary>
    private const float AnyLevelSlack = 0.1f;
    private const float EarlyLevelSlack = 0.4f;
    private const int LastEarlyLevel = 27;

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
        foreach (var tap in level.Plan)
        {
            host.AdvanceTo(tap.At);
            host.Tap(tap.Target);
        }
        Assert.True(host.AdvanceUntil(() => host.Find("Win_Panel").ActiveSelf, 10), $"level {index}: no win panel");
        Assert.Equal(3, LevelPlayer.Manager(host).starsCollect);
        host.Advance(4);
        Assert.False(host.Find("GameOver_Panel").ActiveSelf, $"level {index}: the game-over panel showed too");

        var slack = index <= LastEarlyLevel ? EarlyLevelSlack : AnyLevelSlack;
        for (var i = 0; i < level.Plan.Count; i++)
        {
            if (level.Plan[i].Target == LevelFile.TutorialButton)
            {
                continue;
            }
            var room = i > 0 ? MathF.Min(slack, level.Plan[i].At - level.Plan[i - 1].At - 0.05f) : slack;
            Assert.True(LevelSolver.WinsShifted(index, level.Plan, i, -room), $"level {index}: tap {i + 1} fails {room:0.00} s early");
            Assert.True(LevelSolver.WinsShifted(index, level.Plan, i, slack), $"level {index}: tap {i + 1} fails {slack:0.00} s late");
        }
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
