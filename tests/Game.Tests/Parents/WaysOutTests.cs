using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Gate;

namespace BusyFingers.Game.Tests.Parents;

/// <summary>
/// Every button that leaves the game (every page the game opens on main: home's two, the chooser's, the boot
/// screen's privacy link, the bottle caps' two) asks the parents' check first; closing the check opens nothing, and
/// passing it opens that page and no other.
/// </summary>
public class WaysOutTests
{
    public static TheoryData<int, double, string, string> WaysOut() => new()
    {
        { BuildIndex.Home, 3.0, "More_Games", ExternalPages.Developer },
        { BuildIndex.Home, 3.0, "Rate_Us", ExternalPages.App },
        { BuildIndex.Selection, 1.0, "More_Games", ExternalPages.Developer },
        { BuildIndex.Boot, 0.5, "Privacy_Button", ExternalPages.Privacy },
        { BuildIndex.BottleTitle, 1.0, "Privacy_Button", ExternalPages.Privacy },
        { BuildIndex.BottleTitle, 1.0, "More_Games", ExternalPages.Developer },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_page_opens_only_past_the_parents_check(int scene, double settle, string button, string page)
    {
        var host = GameHost.Start();
        host.Boot(scene);
        host.AdvanceTo(settle);
        var gate = host.Runtime.ParentGate;

        host.Tap(button);
        host.Advance(0.25); // home's page buttons ask a moment after the press
        Assert.True(gate.IsShowing, $"{button} should ask the parents' check");
        Assert.Empty(host.PagesOpened);

        // Closed without an answer: nothing opens, then or later.
        host.PressStage(ParentGate.CloseButton);
        host.Release();
        host.Advance(0.5);
        Assert.False(gate.IsShowing);
        Assert.Empty(host.PagesOpened);

        host.Tap(button);
        host.Advance(0.25);
        host.PassParentGate();
        Assert.Equal([page], host.PagesOpened);
    }
}
