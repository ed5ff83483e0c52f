using BusyFingers.Game.Bottle;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A lost level and another go: on the pit level the child taps the bottle under the pit, the pit swallows its
/// cap, the game-over panel shows, and its retry button plays the level again from the start, won this time by
/// its saved plan.
/// </summary>
public sealed class BottleRetryPlay : PlayScript
{
    public const int PitLevel = 66;

    public override string Name => "bottle-retry";
    public override int Start => PitLevel;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(0.8);
        yield return Look("level");
        yield return Tap("Bottles/Bottle1"); // under the pit
        yield return WaitUntil("the game-over panel shows", v => v.Find("GameOver_Panel").ActiveSelf, 8);
        yield return Check("lost, not won", v => Assert.False(v.Find("Win_Panel").ActiveSelf));
        yield return Advance(0.5);
        yield return Look("game-over", Shows("the orange retry button", p => Assert.True(p.CountNear(0xFF9F43, 12) > 300)));

        yield return Tap("Lose_Retry");
        yield return Advance(0.3);
        yield return Check("the level starts again from the beginning", v =>
        {
            Assert.Equal(PitLevel, v.Index);
            Assert.Equal(0, v.Script<Bottle_GameManager>().bottleCapsDestroied);
            Assert.False(v.Find("GameOver_Panel").ActiveSelf);
        });
        foreach (var step in BottlePlans.Taps(PitLevel, from: 0.3 - 0.2))
        {
            yield return step;
        }
        yield return WaitUntil("the win panel shows", v => v.Find("Win_Panel").ActiveSelf, 8);
    }
}
