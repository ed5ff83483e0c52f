using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A fresh start through the screens around the activities: the boot with its consent card (given past the parents'
/// check, as a grown-up would), the home screen once
/// everything has slid in, the chooser, and the loading screen on the way to cake scene 1. Every frame of it is
/// checked for sprites cut by the stage edge.
/// </summary>
public sealed class FrameScreensPlay : PlayScript
{
    public override string Name => "frames";
    public override int Start => BuildIndex.Boot;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(0.5);
        yield return Look("boot-consent");
        yield return Tap("Accept_Button");
        yield return Check("the consent waits for a grown-up", v => Assert.True(v.Runtime.ParentGate.IsShowing));
        yield return Look("boot-parents-check");
        yield return new AnswerParentsCheck();
        yield return Check("the consent is given and its card put away", v =>
        {
            Assert.False(v.Runtime.ParentGate.IsShowing);
            Assert.False(v.Find("Consent_Panel").ActiveSelf);
        });
        yield return Advance(1.0);
        yield return Look("boot");
        yield return WaitUntil("the home screen shows", v => v.Index == BuildIndex.Home, 10);
        yield return Advance(3.5);
        yield return Look("home");
        yield return Tap("Play_Button");
        yield return WaitUntil("the chooser shows", v => v.Index == BuildIndex.Selection, 10);
        yield return Advance(1.0);
        yield return Look("chooser");
        yield return Tap("Cake_Button");
        yield return WaitUntil("the loading screen shows", v => v.Index == BuildIndex.Loading, 3);
        yield return Advance(2.0);
        yield return Look("loading");
        yield return WaitUntil("cake scene 1 shows", v => v.Index == BuildIndex.CakeScene1, 10);
    }
}
