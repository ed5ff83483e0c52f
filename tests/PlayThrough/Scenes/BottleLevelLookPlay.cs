using System.Globalization;
using BusyFingers.Game.Bottle;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// One bottle level looked at as a child meets it: at rest, with its tutorial where it has one, mid-flight and with
/// its win panel after its saved plan;
/// where the level can be lost, the win panel's retry plays it again and a losing go shows the game-over panel.
/// </summary>
public sealed class BottleLevelLookPlay(int level) : PlayScript
{
    /// <summary>The levels looked at across the range, and for those that can be lost, a go that loses.</summary>
    public static readonly IReadOnlyDictionary<int, PlanTap[]> Looked = new Dictionary<int, PlanTap[]>
    {
        [14] = [],
        [20] = [],
        [24] = [],
        [28] = [],
        [36] = [],
        [44] = [new("Bottle1", 0.6f), new("Blocker", 1.6f)],
        [52] = [new("Bottle1", 0.6f), new("Blocker1", 1.6f), new("Blocker2", 2.6f)],
        [58] = [],
        [66] = [new("Bottle1", 0.6f)],
        [74] = [],
        [80] = [new("Bottle1", 0.6f)],
        [104] = [new("Bottle1", 0.6f)],
        [113] = [],
    };

    public override string Name => string.Create(CultureInfo.InvariantCulture, $"bottle-{level}");
    public override int Start => level;

    protected override IEnumerable<Step> Play()
    {
        const double LookAt = 0.4;
        yield return Advance(LookAt);
        yield return Look("start");
        var plan = BottlePlans.Level(level).Plan;
        foreach (var step in BottlePlans.Taps(plan, from: LookAt))
        {
            if (step is Tap { At.Object: LevelFile.TutorialButton })
            {
                yield return Look("tutorial");
            }
            yield return step;
        }
        yield return Advance(0.5);
        yield return Look("flying");
        yield return WaitUntil("the win panel shows", v => v.Find("Win_Panel").ActiveSelf, 10);
        yield return Advance(0.5);
        yield return Look("win");

        if (Looked[level] is not { Length: > 0 } loss)
        {
            yield break;
        }
        yield return Tap("Win_Retry");
        yield return WaitUntil("the level starts again", v => v.Script<Bottle_GameManager>().starsCollect == 0, 1);
        foreach (var step in BottlePlans.Taps(loss))
        {
            yield return step;
        }
        yield return WaitUntil("the game-over panel shows", v => v.Find("GameOver_Panel").ActiveSelf, 15);
        yield return Check("lost, not won", v => Assert.False(v.Find("Win_Panel").ActiveSelf));
        yield return Advance(0.5);
        yield return Look("game-over");
    }
}
