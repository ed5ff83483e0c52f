/*
 * Drives cake scene 2 through CakeRobot and checks limits that depend on a single cell or an exact
 * edge. Scene2 starts a new host for each test, so counters and objects begin fresh. One test
 * wipes cells by name and reads the meters from GameManager; the other holds a part on its zone's
 * border and lets it go. The robot must wait for the knife or for an offered part before it acts.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Cake scene 2 by a robot finger where a play-through sweeps too broadly to tell: the cream meters counted cell by
/// cell up to their limits, and a part let go exactly on its zone's edge.
/// </summary>
public class CakeScene2Tests
{
    private static CakeRobot Scene2()
    {
        var robot = new CakeRobot(GameHost.Start());
        robot.EnterScene2();
        return robot;
    }

    [Fact]
    public void The_creams_complete_on_the_14th_and_the_47th_wiped_cell_and_park_the_knife_each_time()
    {
        var robot = Scene2();
        var host = robot.Host;
        var gm = GameManager.Instance;
        var first = host.Find("Cake1/Colliders").Children.Select(c => c.Name).ToList();
        var second = host.Find("Colliders2").Children.Select(c => c.Name).ToList();
        // Guards the test's own footing: with fewer than 14 or 47 cells, the indexes used below
        // would not exist.
        Assert.InRange(first.Count, 14, 30);
        Assert.InRange(second.Count, 47, 80);
        Assert.All(host.Find("Colliders2").Children, c => Assert.Equal(CreamNames.CellTag, c.Tag));
        robot.WaitForKnife();

        first.Take(13).ToList().ForEach(robot.Wipe);
        Assert.Equal((13, 0), (gm.CountRay, gm.Raycast));
        Assert.True(robot.Knife.enabled);
        // Thirteen cells leave the meter open and the knife usable; this fourteenth one sets the
        // done flag and takes the knife away.
        robot.Wipe(first[13]);
        Assert.Equal((14, 1), (gm.CountRay, gm.Raycast));
        Assert.False(robot.Knife.enabled);
        Assert.False(host.Find("Cake1").SpriteRenderer!.Enabled);
        host.Advance(0.35);
        Near.Equal(new Vector3(1.58f, -0.21f, 0f), host.Find(CreamNames.Knife).LocalPosition);

        robot.Until(() => host.Find("Colliders2").ActiveSelf && robot.Knife.enabled, "the second cream");
        second.Take(46).ToList().ForEach(robot.Wipe);
        Assert.Equal((46, 0), (gm.CountRay2, gm.Raycast2));
        robot.Wipe(second[46]);
        // The first count is still 14, so wiping the second cream does not feed the first meter.
        Assert.Equal((47, 1, 14), (gm.CountRay2, gm.Raycast2, gm.CountRay));
        foreach (var covered in (string[])["Cake1_1", "Cake2", "Cream1"])
        {
            Assert.False(host.Find(covered).SpriteRenderer!.Enabled, covered);
        }
        Assert.True(host.Find("Cream2").SpriteRenderer!.Enabled);
        host.Advance(0.35);
        Near.Equal(new Vector3(4.13f, -0.21f, 0f), host.Find(CreamNames.Knife).LocalPosition);
        Assert.Equal(0, host.Find(CreamNames.DabContainer).ChildCount);
    }

    [Fact]
    public void A_part_held_shows_its_guide_and_one_let_go_on_the_zone_edge_goes_home()
    {
        var robot = Scene2();
        var host = robot.Host;
        robot.SpreadBothCreams();
        robot.WaitOffered("Side");
        // Taken before the part is held, as the place it must return to.
        var home = host.Find("Side").Position;

        robot.Hold("Side", new Vector2(1.75f, 0f)); // on the zone's right edge: outside, bounds are strict
        Assert.True(host.Find("Left_Layer").SpriteRenderer!.Enabled);
        Assert.False(host.Find("Front_Layer").SpriteRenderer!.Enabled);
        host.Release();

        Assert.Equal(home, host.Find("Side").Position);
        Assert.False(host.Find("Left_Layer").SpriteRenderer!.Enabled);
        // A sum of 0 shows that the missed part was not counted, and the DragItem still on it
        // shows that it can be dragged again.
        Assert.Equal(0, host.Script<Scene2_Script>().sum);
        Assert.NotNull(host.Find("Side").GetBehaviour<DragItem>());
    }
}
