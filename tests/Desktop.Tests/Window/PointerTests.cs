using System.Numerics;
using BusyFingers.PlayThrough.Players;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The one finger through the real window: back-buffer pixels become world points through the stage, bars and all.</summary>
[Collection(WindowCollection.Name)]
public sealed class PointerTests(HostFixture fixture)
{
    /// <summary>The tap scene's button is 2.2 units across at the centre of the stage.</summary>
    [WindowTheory]
    [InlineData(540, 960, 270, 480, true)]
    [InlineData(540, 960, 330, 540, true)]
    [InlineData(540, 960, 60, 100, false)]
    [InlineData(960, 960, 480, 480, true)]
    [InlineData(960, 960, 100, 480, false)] // in the left bar
    [InlineData(540, 1200, 270, 600, true)]
    public void A_tap_presses_the_button_only_over_it(int width, int height, int x, int y, bool hits)
    {
        fixture.Run(() => fixture.Host.Resize(width, height));
        fixture.Load(TestScenes.Tap);
        var before = TapScript.Presses;
        var window = new WindowPlayer(fixture);
        new Finger(window).TapScreen(new Vector2(x, y));
        window.Finish();
        fixture.Run(() => fixture.Host.Resize(540, 960));
        Assert.Equal(hits ? before + 1 : before, TapScript.Presses);
    }
}
