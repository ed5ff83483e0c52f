/*
 * Plays each of three cake scenes through with a robot and compares the names of the sounds
 * started with a fixed list. The scene number selects both the way in and the robot's play method.
 * Only order and number are compared, not times, so a missing, extra or swapped sound fails the
 * test.
 */
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// Every drop, tap and step of cake scenes 2 to 4 is heard, in the scene's order: a patient robot plays each scene
/// through, letting each step finish, and the sounds started are compared with the scene's list ("Win" stands for
/// whichever of the five win sounds was drawn).
/// </summary>
public class CakeSoundOrderTests
{
    /// <summary>
    /// The pair heard for one placed part. The list for scene 2 spreads it in seven times, four
    /// before an entry sound and three after it.
    /// </summary>
    private static readonly string[] PlacePart = ["Down_Sound", "Win"];

    public static TheoryData<int, string[]> Scenes => new()
    {
        {
            BuildIndex.CakeScene2,
            [
                "Entry_Sound", "Entry_Sound", "Spread_Sound", "Win", "Entry_Sound", "Spread_Sound", "Win", "Entry_Sound",
                .. PlacePart, .. PlacePart, .. PlacePart, .. PlacePart, "Entry_Sound", .. PlacePart, .. PlacePart, .. PlacePart,
                "Win", "F_Sound",
            ]
        },
        {
            BuildIndex.CakeScene3,
            [
                "Entry_Sound", "Down_Sound", "Win", "Entry_Sound", "Down_Sound", "Add", "Win", "Down_Sound", "Win", "Entry_Sound",
                "Down_Sound", "Add", "Crush_Sound", "Down_Sound", "Add", "Crush_Sound", "Win", "Entry_Sound",
                "Down_Sound", "Flour_Sound", "Win", "Down_Sound", "Fire_Sound", "Win",
            ]
        },
        {
            BuildIndex.CakeScene4,
            [
                "Entry_Sound", "Entry_Sound", "Down_Sound", "Add", "Flour_Sound", "Win", "Entry_Sound",
                "Down_Sound", "Oven_Open_Sound", "Down_Sound", "Add", "Win", "Down_Sound", "Oven_Close_Sound",
                "Down_Sound", "Oven_Sound", "Win", "Down_Sound", "Oven_Open_Sound", "Oven_Close_Sound", "Win",
                "Entry_Sound", "Down_Sound", "Add", "Flour_Sound", "Win", "Win",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_sounds_every_drop_tap_and_step_in_order(int scene, string[] expected)
    {
        var robot = new CakeRobot(GameHost.Start()) { Patience = 1.5 };
        var host = robot.Host;
        GameManager.Instance.color = "Purple";
        // Scene 2 is entered through the robot's own route, while the other two are booted
        // directly by index.
        if (scene == BuildIndex.CakeScene2)
        {
            robot.EnterScene2();
        }
        else
        {
            host.Boot(scene);
        }
        // Counted after the scene is entered, so sounds started on the way in are left out of the
        // comparison.
        var from = host.SoundsStarted.Count;
        switch (scene)
        {
            case BuildIndex.CakeScene2:
                robot.PlayScene2(miss: false);
                break;
            case BuildIndex.CakeScene3:
                robot.PlayScene3(miss: false);
                break;
            default:
                robot.PlayScene4(miss: false);
                break;
        }
        // Gives sounds due shortly after the last step time to start before the list is read.
        host.Advance(1.0);

        Assert.Equal(expected, Heard(host, from));
    }

    /// <summary>
    /// Each clip whose name begins with Win_Sound becomes plain Win, because the drawn variant
    /// differs from run to run; other names are compared as they are.
    /// </summary>
    private static string[] Heard(HeadlessHost host, int from) =>
        [.. host.SoundsStarted.Skip(from).Select(s => s.Clip.StartsWith("Win_Sound", StringComparison.Ordinal) ? "Win" : s.Clip)];
}
