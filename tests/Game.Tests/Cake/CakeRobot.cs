using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// A robot child for cake scenes 2 to 4: it plays each step through the real pointer (press, drag, release, tap),
/// waiting for what the scene offers as a child would, and can miss a drop on the way.
/// </summary>
internal sealed class CakeRobot(HeadlessHost host)
{
    public static readonly string[] FirstBatch = ["Front", "Side", "Box", "Line"];
    public static readonly string[] SecondBatch = ["Lower", "Upper", "Mirror"];

    public static readonly Vector2 OntoCake = new(0f, -0.6f);
    public static readonly Vector2 JustRightOfTheCake = new(1.8f, 0f);
    public static readonly Vector2 IntoBag = new(0.15f, -1.0f);
    public static readonly Vector2 BesideBag = new(-1.8f, -1.0f);
    public static readonly Vector2 OnBag = new(1.6f, -1.6f);
    public static readonly Vector2 OverWarmer = new(0.1f, 0.3f);
    public static readonly Vector2 OverMould = new(1.5f, 0.6f);
    public static readonly Vector2 IntoOven = new(-0.8f, 0.2f);
    public static readonly Vector2 AboveOven = new(1.6f, 2.2f);
    public static readonly Vector2 OverLipsticks = new(0f, 0.4f);

    public HeadlessHost Host => host;

    /// <summary>Seconds the robot waits after each drop and tap, so that a step's own sequence has played before the next act.</summary>
    public double Patience { get; set; }

    /// <summary>Called on every frame the robot waits or drags through, for checks that run along the play.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Comes in through the loading screen with the key cake scene 1 leaves.</summary>
    public void EnterScene2()
    {
        GameManager.Instance.scene_name = SceneKeys.Scene2;
        host.Boot(BuildIndex.Loading);
        Until(() => host.CurrentIndex == BuildIndex.CakeScene2, "cake scene 2 never loaded", 10);
    }

    /// <summary>Cake scene 2 to the colour panel: both creams, then the parts; with a miss, "Side" first lands beside the cake.</summary>
    public void PlayScene2(bool miss)
    {
        SpreadBothCreams();
        PlaceParts(miss);
    }

    public void PlaceParts(bool miss)
    {
        WaitOffered("Front");
        if (miss)
        {
            Drop("Side", JustRightOfTheCake);
        }
        foreach (var part in FirstBatch.Concat(SecondBatch))
        {
            WaitOffered(part);
            Drop(part, OntoCake);
        }
        Until(() => host.Find("BG2").LocalPosition == Vector3.Zero, "the colour panel never came");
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

    /// <summary>Taps a colour on the panel and comes through the loading screen into cake scene 3.</summary>
    public void ChooseColour(string colour)
    {
        Tap(colour + "_Button");
        Until(() => host.CurrentIndex == BuildIndex.CakeScene3, "cake scene 3 never loaded", 10);
    }

    /// <summary>Cake scene 3 to its next button; with a miss, the ball first lands beside the bag.</summary>
    public void PlayScene3(bool miss)
    {
        WaitButton("Bag");
        Tap("Bag");
        WaitOffered("Ball");
        if (miss)
        {
            Drop("Ball", BesideBag);
        }
        Drop("Ball", IntoBag);
        WaitButton("Bag");
        Tap("Bag");
        for (var hit = 0; hit < 2; hit++)
        {
            WaitOffered("Hammer");
            Drop("Hammer", OnBag);
        }
        WaitOffered("Bag");
        Drop("Bag", OverWarmer);
        WaitButton("Candle");
        Tap("Candle");
        Until(() => host.Find("Next_Button").LocalPosition.X == 2.57f, "the next button never came");
    }

    /// <summary>Cake scene 4 to its next button; with a miss, the mould is first let go above the oven.</summary>
    public void PlayScene4(bool miss)
    {
        WaitOffered("Plate");
        Drop("Plate", OverMould);
        WaitButton("Oven_Door_Close");
        Tap("Oven_Door_Close");
        WaitOffered("Lipstick_Mold");
        if (miss)
        {
            Drop("Lipstick_Mold", AboveOven);
        }
        Drop("Lipstick_Mold", IntoOven);
        WaitButton("Oven_Door_Open");
        Tap("Oven_Door_Open");
        WaitButton("Oven_Button");
        Tap("Oven_Button");
        WaitButton("Oven_Door_Close");
        Tap("Oven_Door_Close");
        WaitOffered("Bottle");
        Drop("Bottle", OverLipsticks);
        Until(() => host.Find("Next_Button").LocalPosition.X == 2.57f, "the next button never came");
    }

    public FollowMouse Knife => host.Find(CreamNames.Knife).GetBehaviour<FollowMouse>()!;

    public void WaitForKnife() => Until(() => Knife.enabled, "the knife never followed the finger");

    /// <summary>The rows of a cream area's cells (world y, top first): where a sweeping finger wipes them all.</summary>
    public static float[] Rows(SceneObject cells) =>
        [.. cells.Children.Select(c => MathF.Round(c.Position.Y, 3)).Distinct().OrderDescending()];

    /// <summary>Sweeps the finger side to side along the rows of a cream area's cells until <paramref name="done"/> holds.</summary>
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

    public void Tap(string name)
    {
        host.Tap(name);
        host.Advance(Patience);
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
        host.Advance(Patience);
    }

    /// <summary>Picks an item up by its touch area and carries it until its position is at <paramref name="at"/>, still held.</summary>
    public void Hold(string item, Vector2 at)
    {
        var obj = host.Find(item);
        var grip = HeadlessHost.TouchPoint(obj);
        var offset = new Vector2(obj.Position.X, obj.Position.Y) - grip;
        host.Press(grip);
        for (var i = 1; i <= 10; i++)
        {
            host.DragTo(Vector2.Lerp(grip, at - offset, i / 10f), 1);
            EachFrame?.Invoke();
        }
    }

    public void Until(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(host.AdvanceUntil(() =>
        {
            EachFrame?.Invoke();
            return condition();
        }, seconds), what);
}
