using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>Cake scene 5's butter pieces tapped again after they fell, as the monkey found them.</summary>
public class CakeScene5ButterTests
{
    /// <summary>Butter5 waits right above Butter1; a second tap on the fallen Butter1 hops it, and must leave Butter5 waiting.</summary>
    [Fact]
    public void A_hop_in_the_pan_leaves_the_pieces_still_waiting_above_it_where_they_are()
    {
        var host = GameHost.Start();
        GameManager.Instance.color = "Red";
        host.Boot(BuildIndex.CakeScene5);
        host.Advance(1.0);
        var waiting = host.Find("Butter5").Position;

        host.Tap("Butter1");
        host.Advance(2.0);
        var landed = host.Find("Butter1").Position.Y;
        host.Tap("Butter1");
        host.Advance(0.3);
        Assert.True(host.Find("Butter1").Position.Y > landed + 0.1f, "the fallen piece should hop");
        host.Advance(3.0);

        Assert.Equal(waiting, host.Find("Butter5").Position);
    }
}
