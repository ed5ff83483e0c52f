using System.Numerics;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Quick changes of mind at cake scene 6's colour bar: a tap made while an earlier one is still bringing its bottle
/// takes over, so only one bottle ever comes and the colour is the last one tapped; a bottle on its way out cannot
/// be caught and poured.
/// </summary>
public class CakeScene6ColourChoiceTests
{
    private static readonly Vector3 Offered = new(2.49f, -0.35f, 0f);
    private static readonly Vector3 Away = new(4.55f, -0.35f, 0f);

    /// <summary>The scene with its colour bar in view, as the borax's pour leaves it.</summary>
    private static HeadlessHost AtTheColourBar()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.CakeScene6);
        host.Advance(0.5);
        host.Find("Bar").LocalPosition = new Vector3(0f, -4.11f, 0f);
        host.Advance(0.1);
        return host;
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.25)]
    public void A_colour_tapped_before_the_first_bottle_is_in_takes_over(double between)
    {
        var host = AtTheColourBar();
        host.Tap("Red");
        host.Advance(between);
        host.Tap("Yellow");
        host.Advance(1.0);

        Assert.Equal("Yellow", GameManager.Instance.b_color);
        Assert.Equal(Offered, host.Find("Yellow_Bottle").LocalPosition);
        Assert.Equal(Away, host.Find("Red_Bottle").LocalPosition);
        Assert.NotNull(host.Find("Yellow_Bottle").GetBehaviour<DragItem>());
        Assert.Null(host.Find("Red_Bottle").GetBehaviour<DragItem>());
    }

    [Fact]
    public void A_bottle_sent_away_cannot_be_caught_on_its_way_out()
    {
        var host = AtTheColourBar();
        host.Tap("Red");
        host.Advance(0.6);
        host.Tap("Yellow");
        host.PressOn("Red_Bottle");
        host.DragTo(new Vector2(0.1f, 0.8f), 6);
        host.Release();
        host.Advance(1.0);

        Assert.False(host.Find("Red_Bottle").GetBehaviour<DragItem>()!.IsFinished);
        Assert.Equal(Away, host.Find("Red_Bottle").LocalPosition);
        Assert.Equal("Yellow", GameManager.Instance.b_color);
        Assert.All(Game.Cake.KitColours.All, c => Assert.True(host.Find(c).TapButton!.Enabled));
    }
}
