/*
 * Boots scene 3 directly, past scene 2's colour panel, and lets CakeRobot play scenes 3 and 4,
 * whose own waits fail the test if play stalls; the coloured sprites and textures must then be
 * null.
 */
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>Cake scenes 3 and 4 entered with no colour picked (straight from the scene browser, say): no colour resource, never a fault.</summary>
public class CakeColourTests
{
    [Fact]
    public void With_no_colour_picked_scenes_3_and_4_play_to_the_end_showing_no_coloured_sprite_or_material()
    {
        var robot = new CakeRobot(GameHost.Start());
        var host = robot.Host;
        GameManager.Instance.color = "";
        host.Boot(BuildIndex.CakeScene3);
        robot.PlayScene3();
        Assert.Null(host.Find("Ball").SpriteRenderer!.Sprite);
        Assert.Null(host.Find("Plate_Color").SpriteRenderer!.Sprite);
        Assert.Null(host.Find("Bag_Particle").Emitter!.Texture);

        // The tap can land because PlayScene3 returns only once the next button has arrived.
        host.Tap("Next_Button");
        robot.Until(() => host.CurrentIndex == BuildIndex.CakeScene4, "cake scene 4", 5);
        robot.PlayScene4();
        Assert.Null(host.Find("Lipstick_Color").SpriteRenderer!.Sprite);
        Assert.Null(host.Find("Lipstick_Shiner").SpriteRenderer!.Sprite);
        Assert.Null(host.Find("Plate_Particle").Emitter!.Texture);
        // A single logged line naming the material is enough, from either scene.
        Assert.Contains(host.LogLines, l => l.Contains("/_Material", StringComparison.Ordinal));
    }
}
