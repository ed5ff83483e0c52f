using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>Cake scene 2's fixed values, played through the pointer: the cream areas' cells and limits, the kit parts' places and the batches.</summary>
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
        Assert.InRange(first.Count, 14, 30);
        Assert.InRange(second.Count, 47, 80);
        Assert.All(host.Find("Colliders2").Children, c => Assert.Equal(CreamNames.CellTag, c.Tag));
        robot.WaitForKnife();

        first.Take(13).ToList().ForEach(robot.Wipe);
        Assert.Equal((13, 0), (gm.CountRay, gm.Raycast));
        Assert.True(robot.Knife.enabled);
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

    /// <summary>Each part's place on the cake, its drawing order there and the guide that showed where it goes.</summary>
    public static TheoryData<string, string, float, float, int> Parts => new()
    {
        { "Front", "Front_Layer", -0.577f, -1.138f, 7 },
        { "Side", "Left_Layer", 1.1f, -1.09f, 8 },
        { "Box", "Middle_Layer", 0.067f, -0.156f, 6 },
        { "Line", "Upper_Layer", 0.177f, 0.004f, 7 },
        { "Lower", "Back_Layer", 0.37f, -0.97f, 4 },
        { "Upper", "New_Upper", 0.95f, 1.03f, 10 },
        { "Mirror", "Mirror_Layer", 0.89f, 1.097f, 11 },
    };

    [Fact]
    public void Every_part_ends_at_its_place_at_full_size_off_its_shelf_with_its_order_and_its_guide_gone()
    {
        var robot = Scene2();
        var host = robot.Host;
        robot.PlayScene2(miss: false);

        foreach (var row in Parts)
        {
            var (name, guide, x, y, order) = ((string)row[0], (string)row[1], (float)row[2], (float)row[3], (int)row[4]);
            var part = host.Find(name);
            Near.Equal(new Vector3(x, y, 0f), part.Position, 1e-3f);
            Near.Equal(Vector3.One, part.LocalScale, 1e-3f);
            Assert.Null(part.ParentObject);
            Assert.Equal(order, part.SpriteRenderer!.SortingOrder);
            Assert.False(host.Find(guide).ActiveSelf, guide);
            Assert.Null(part.GetBehaviour<DragItem>());
        }
        Assert.Equal(7, host.Script<Scene2_Script>().sum);
        Assert.True(host.Find("Black_Bg").ActiveSelf);
    }

    [Fact]
    public void The_second_batch_comes_on_the_frame_the_fourth_part_lands_in_whatever_order_the_first_four_came()
    {
        var robot = Scene2();
        var host = robot.Host;
        var script = host.Script<Scene2_Script>();
        robot.SpreadBothCreams();
        foreach (var part in (string[])["Line", "Box", "Front"])
        {
            robot.WaitOffered(part);
            robot.Drop(part, CakeRobot.OntoCake);
        }
        host.Advance(1.0);
        Assert.Equal(3, script.sum);
        Assert.All(CakeRobot.SecondBatch, p => Assert.Null(host.Find(p).GetBehaviour<DragItem>()));

        robot.Drop("Side", CakeRobot.OntoCake);
        var frames = 0;
        while (script.sum < 4 && frames++ < 60)
        {
            Assert.All(CakeRobot.SecondBatch, p => Assert.Null(host.Find(p).GetBehaviour<DragItem>()));
            host.Frames(1);
        }
        Assert.Equal(4, script.sum);
        Assert.True(script.helper);
        Assert.All(CakeRobot.SecondBatch, p => Assert.NotNull(host.Find(p).GetBehaviour<DragItem>()));
        host.Advance(0.3);
        Near.Equal(new Vector3(-6.24f, 0f, 0f), host.Find("Second_Walk").LocalPosition);
    }

    [Fact]
    public void A_part_held_shows_its_guide_and_one_let_go_on_the_zone_edge_goes_home()
    {
        var robot = Scene2();
        var host = robot.Host;
        robot.SpreadBothCreams();
        robot.WaitOffered("Side");
        var home = host.Find("Side").Position;

        robot.Hold("Side", new Vector2(1.75f, 0f)); // on the zone's right edge: outside, bounds are strict
        Assert.True(host.Find("Left_Layer").SpriteRenderer!.Enabled);
        Assert.False(host.Find("Front_Layer").SpriteRenderer!.Enabled);
        host.Release();

        Assert.Equal(home, host.Find("Side").Position);
        Assert.False(host.Find("Left_Layer").SpriteRenderer!.Enabled);
        Assert.Equal(0, host.Script<Scene2_Script>().sum);
        Assert.NotNull(host.Find("Side").GetBehaviour<DragItem>());
    }
}
