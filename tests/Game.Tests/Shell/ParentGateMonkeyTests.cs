using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Gate;
using BusyFingers.Platform.Randomness;

namespace BusyFingers.Game.Tests.Shell;

/// <summary>
/// A child let loose on the home screen for an hour: tapping everywhere, mostly on the parents' check's pad when it
/// shows and on the page and advert buttons when it does not. No page opens and the adverts stay as they were.
/// </summary>
public class ParentGateMonkeyTests
{
    private static readonly string[] WaysOut = ["More_Games", "Rate_Us", "Remove_Ads"];

    [Fact]
    public void An_hour_of_random_tapping_never_passes_the_check()
    {
        var host = GameHost.Start(seed: 7);
        host.FrameSeconds = 0.1;
        host.Boot(BuildIndex.Home);
        host.AdvanceTo(3.0);
        var gate = host.Runtime.ParentGate;
        var monkey = new SeededRandom(3);
        var openings = 0;
        var locks = 0;
        while (host.Now < 3600)
        {
            if (!gate.IsShowing)
            {
                host.Tap(WaysOut[monkey.Range(0, WaysOut.Length)]);
                host.Advance(0.2); // the page buttons ask a moment after the press
                openings += gate.Task != null ? 1 : 0;
                continue;
            }
            var wasLocked = gate.IsLocked;
            // Mostly the pad, sometimes anywhere on the stage, never aiming at the close button.
            var point = monkey.Value < 0.8f
                ? ParentGate.Keys[monkey.Range(0, ParentGate.Keys.Count)] + new Vector2(monkey.Range(-0.4f, 0.4f), monkey.Range(-0.4f, 0.4f))
                : new Vector2(monkey.Range(-2.8f, 2.8f), monkey.Range(-5f, 5f));
            host.PressStage(point);
            host.Release();
            locks += !wasLocked && gate.IsLocked ? 1 : 0;
        }
        Assert.Empty(host.PagesOpened);
        Assert.DoesNotContain(AdRequest.RemoveAds, host.AdsRequested);
        Assert.True(openings > 50, $"the check was opened only {openings} times");
        Assert.True(locks > 40, $"the check shut itself only {locks} times");

        // A grown-up, after the wait, passes at the first try.
        host.Advance(ParentGate.LockSeconds);
        if (gate.IsShowing)
        {
            host.PressStage(Vector2.Zero);
            host.Release();
        }
        host.Tap("Rate_Us");
        host.Advance(0.25);
        host.PassParentGate();
        Assert.Equal([ExternalPages.App], host.PagesOpened);
    }
}
