/*
 * Plays the second cake scene with a robot, from entry through two cream spreads and seven dropped
 * parts to the red button, and passes once the third scene is loaded.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;

namespace BusyFingers.Game.Tests.Cake;

public class CakeScenes234RobotTests
{
    [Fact]
    public void Smoke()
    {
        var robot = new CakeRobot(GameHost.Start());
        var host = robot.Host;
        robot.EnterScene2();
        var firstCells = host.Find("Cake1/Colliders");
        var second = CakeRobot.Rows(host.Find("Colliders2"));
        robot.WaitForKnife();
        var first = CakeRobot.Rows(firstCells);
        robot.Spread(first, () => GameManager.Instance.Raycast == 1);
        Assert.Equal(1, GameManager.Instance.Raycast);
        // The second spread may start only when its colliders are active and the knife follows the
        // pointer again; the robot's strokes depend on both.
        robot.Until(() => host.Find("Colliders2").ActiveSelf && host.Find("Knife").GetBehaviour<FollowMouse>()!.enabled, "second cream");
        robot.Spread(second, () => GameManager.Instance.Raycast2 == 1);
        Assert.Equal(1, GameManager.Instance.Raycast2);
        foreach (var part in (string[])["Front", "Side", "Box", "Line", "Lower", "Upper", "Mirror"])
        {
            robot.WaitOffered(part);
            robot.Drop(part, CakeRobot.OntoCake);
        }
        robot.WaitButton("Red_Button");
        host.Advance(1);
        host.Tap("Red_Button");
        robot.Until(() => host.CurrentIndex == BuildIndex.CakeScene3, "scene 3", 10);
    }
}
