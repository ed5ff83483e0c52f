using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// The last level won by its saved plan, its next button to the scene after the last level, which is remembered:
/// the game opened again goes back there from the entry scene, and its play-again button starts from the first level.
/// </summary>
public sealed class BottleLastLevelPlay : PlayScript
{
    public override string Name => "bottle-last";
    public override int Start => BuildIndex.LastBottleLevel;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(0.5);
        yield return Look("level");
        foreach (var step in BottlePlans.Taps(BuildIndex.LastBottleLevel, from: 0.5))
        {
            yield return step;
        }
        yield return WaitUntil("the win panel shows", v => v.Find("Win_Panel").ActiveSelf, 8);
        yield return Advance(0.5);
        yield return Look("win");

        yield return Tap("Win_Next");
        yield return Advance(0.3);
        yield return Check("the scene after the last level shows and is remembered", v =>
        {
            Assert.Equal(BuildIndex.BottleEnd, v.Index);
            Assert.Equal(BuildIndex.BottleEnd, v.Runtime.Settings.GetInt(StoredKeys.LevelCount));
        });
        yield return Advance(1.2);
        yield return Look("end");

        yield return Restart(BuildIndex.BottleTitle);
        yield return Advance(1.0);
        yield return Tap("Play_Button");
        yield return WaitUntil("the entry scene's play button returns to the end scene", v => v.Index == BuildIndex.BottleEnd, 0.1);
        yield return Advance(1.0);
        yield return Tap("Again_Button");
        yield return WaitUntil("play again starts from the first level", v => v.Index == BuildIndex.FirstBottleLevel, 0.5);
    }
}
