using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// A robot finger for the cake scenes 2 to 4 tests that need finer control than a play-through: it wipes single
/// cells, holds an item at an exact point, and plays scenes 3 and 4 through without checks of its own.
/// </summary>
internal sealed class CakeRobot(HeadlessHost host)
{
    public static readonly Vector2 IntoBag = new(0.15f, -1.0f);
    public static readonly Vector2 OnBag = new(1.6f, -1.6f);
    public static readonly Vector2 OverWarmer = new(0.1f, 0.3f);
    public static readonly Vector2 OverMould = new(1.5f, 0.6f);
    public static readonly Vector2 IntoOven = new(-0.8f, 0.2f);
    public static readonly Vector2 OverLipsticks = new(0f, 0.4f);

    public HeadlessHost Host => host;

    public FollowMouse Knife => host.Find(CreamNames.Knife).GetBehaviour<FollowMouse>()!;

    /// <summary>Comes in through the loading screen with the key cake scene 1 leaves.</summary>
    public void EnterScene2()
    {
        GameManager.Instance.scene_name = SceneKeys.Scene2;
        host.Boot(BuildIndex.Loading);
        Until(() => host.CurrentIndex == BuildIndex.CakeScene2, "cake scene 2 never loaded", 10);
    }

    public void SpreadBothCreams()
    {
        var firstCells = host.Find("Cake1/Colliders");
        var secondRows = Rows(host.Find("Colliders2"));
        WaitForKnife();
        Spread(Rows(firstCells), () => GameManager.Instance.Raycast == 1);
        Until(() => host.Find("Colliders2").ActiveSelf && Knife.enabled, "the second cream was never offered");
        Spread(secondRows, () => GameManager.Instance.Raycast2 == 1);
    }

    public void PlayScene3()
    {
        WaitButton("Bag");
        host.Tap("Bag");
        WaitOffered("Ball");
        Drop("Ball", IntoBag);
        WaitButton("Bag");
        host.Tap("Bag");
        for (var hit = 0; hit < 2; hit++)
        {
            WaitOffered("Hammer");
            Drop("Hammer", OnBag);
        }
        WaitOffered("Bag");
        Drop("Bag", OverWarmer);
        WaitButton("Candle");
        host.Tap("Candle");
        Until(() => host.Find("Next_Button").LocalPosition.X == 2.57f, "the next button never came");
    }

    public void PlayScene4()
    {
        WaitOffered("Plate");
        Drop("Plate", OverMould);
        WaitButton("Oven_Door_Close");
        host.Tap("Oven_Door_Close");
        WaitOffered("Lipstick_Mold");
        Drop("Lipstick_Mold", IntoOven);
        WaitButton("Oven_Door_Open");
        host.Tap("Oven_Door_Open");
        WaitButton("Oven_Button");
        host.Tap("Oven_Button");
        WaitButton("Oven_Door_Close");
        host.Tap("Oven_Door_Close");
        WaitOffered("Bottle");
        Drop("Bottle", OverLipsticks);
        Until(() => host.Find("Next_Button").LocalPosition.X == 2.57f, "the next button never came");
    }

    public void WaitForKnife() => Until(() => Knife.enabled, "the knife never followed the finger");

    /// <summary>The rows of a cream area's cells (world y, top first): where a sweeping finger wipes them all.</summary>
    public static float[] Rows(SceneObject cells) =>
        [.. cells.Children.Select(c => MathF.Round(c.Position.Y, 3)).Distinct().OrderDescending()];

    /// <summary>Sweeps the finger side to side along the rows until <paramref name="done"/> holds.</summary>
    public void Spread(float[] rows, Func<bool> done)
    {
        host.Press(new Vector2(-1.45f, rows[0]));
        for (var i = 0; i < rows.Length && !done(); i++)
        {
            var fromLeft = i % 2 == 0;
            host.DragTo(new Vector2(fromLeft ? -1.45f : 1.45f, rows[i]), 4);
            host.DragTo(new Vector2(fromLeft ? 1.45f : -1.45f, rows[i]), 32);
        }
        host.Release();
    }

    /// <summary>Puts the finger on one cell for a few frames (more than one physics step) and lifts it.</summary>
    public void Wipe(string cell)
    {
        host.Press(HeadlessHost.TouchPoint(host.Find(cell)));
        host.Frames(3);
        host.Release();
    }

    public void WaitOffered(string item) =>
        Until(() => host.Find(item).GetBehaviour<DragItem>() is { IsFinished: false }, $"\"{item}\" was never offered");

    public void WaitButton(string name) =>
        Until(() => host.Find(name).TapButton!.Enabled, $"\"{name}\" never took a tap");

    /// <summary>Drags an item by its touch area and lets it go with its position at <paramref name="at"/>.</summary>
    public void Drop(string item, Vector2 at)
    {
        Hold(item, at);
        host.Release();
    }

    /// <summary>Picks an item up by its touch area and carries it until its position is at <paramref name="at"/>, still held.</summary>
    public void Hold(string item, Vector2 at)
    {
        var obj = host.Find(item);
        var grip = HeadlessHost.TouchPoint(obj);
        var offset = new Vector2(obj.Position.X, obj.Position.Y) - grip;
        host.Press(grip);
        host.DragTo(at - offset, 10);
    }

    public void Until(Func<bool> condition, string what, double seconds = 20) => Assert.True(host.AdvanceUntil(condition, seconds), what);
}
