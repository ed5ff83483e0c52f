using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child's first go at the bottle caps, on a fresh install: from the chooser to the entry scene, its play button
/// to the first level, the tutorial over it (a tap on the bottle while it shows does nothing), the level won by its
/// saved plan, the next button to the second level; then the game closed and opened again, and the play button
/// brings the child back to the level it remembered.
/// </summary>
public sealed class BottleFirstLevelPlay : PlayScript
{
    public const string FirstLevelStarts = "the first level starts";

    public override string Name => "bottle-first";
    public override int Start => BuildIndex.Selection;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(1.0);
        yield return Tap("Bottle_Button");
        yield return WaitUntil("the bottle caps' entry scene shows", v => v.Index == BuildIndex.BottleTitle, 10);
        yield return Check("the activity's music plays", v => Assert.True(v.Find(BottleTags.Music).AudioSource!.IsPlaying));
        yield return Advance(1.0);
        yield return Look("entry", Shows("the green play button", p => Assert.True(p.CountNear(0x5CD67A, 12) > 800)));

        yield return Tap("Play_Button");
        yield return WaitUntil("a fresh install starts at the first level", v => v.Index == BuildIndex.FirstBottleLevel, 1) with { Label = FirstLevelStarts };
        yield return Check("the music plays on", v => Assert.True(v.Find(BottleTags.Music).AudioSource!.IsPlaying));
        yield return Advance(1.2);
        yield return Check("the tutorial shows a second in", v => Assert.True(v.Find("Tutorial_Panel").ActiveSelf));
        yield return Look("tutorial");
        yield return Tap("Bottles/Bottle1");
        yield return Check("the tutorial covers the bottle: no cap pops and the card stays", v =>
        {
            Assert.Equal(0, v.Script<Bottle_GameManager>().bottleCapsDestroied);
            Assert.True(v.Find("Tutorial_Panel").ActiveSelf);
            Assert.False(v.Find("Hud").ActiveSelf);
        });
        foreach (var step in BottlePlans.Taps(BuildIndex.FirstBottleLevel, from: 1.2 + 2 * Finger.FrameSeconds))
        {
            yield return step;
        }
        yield return Check("the card is gone and the corner buttons are back", v =>
        {
            Assert.False(v.Find("Tutorial_Panel").ActiveSelf);
            Assert.True(v.Find("Hud").ActiveSelf);
        });
        yield return Advance(0.6);
        yield return Look("flying");
        yield return WaitUntil("the win panel shows", v => v.Find("Win_Panel").ActiveSelf, 6);
        yield return Check("three stars, no game over, and the card's buttons in place of the corner ones", v =>
        {
            Assert.Equal(3, v.Script<Bottle_GameManager>().starsCollect);
            Assert.False(v.Find("GameOver_Panel").ActiveSelf);
            Assert.False(v.Find("Hud").ActiveSelf);
        });
        yield return Advance(0.5);
        yield return Look("win", Shows("the green next button", p => Assert.True(p.CountNear(0x5CD67A, 12) > 400)));

        yield return Tap("Win_Next");
        yield return WaitUntil("the second level shows", v => v.Index == BuildIndex.FirstBottleLevel + 1, 1);
        yield return Check("the second level is remembered for resuming", v =>
            Assert.Equal(BuildIndex.FirstBottleLevel + 1, v.Runtime.Settings.GetInt(StoredKeys.LevelCount)));

        // Another day: the game opens again at the chooser, and the play button goes on from the second level.
        yield return Restart(BuildIndex.Selection);
        yield return Advance(1.0);
        yield return Tap("Bottle_Button");
        yield return WaitUntil("the entry scene shows again", v => v.Index == BuildIndex.BottleTitle, 10);
        yield return Advance(1.0);
        yield return Tap("Play_Button");
        yield return WaitUntil("the game started again resumes at the level it remembered", v => v.Index == BuildIndex.FirstBottleLevel + 1, 0.1);
    }
}
