using System.Numerics;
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
    public static readonly Vector2 OntoCake = new(0f, -0.6f);
    public static readonly Vector2 IntoBag = new(0.15f, -1.0f);
    public static readonly Vector2 OnBag = new(0.5f, -0.6f);
    public static readonly Vector2 OverPlate = new(0.1f, 0.3f);
    public static readonly Vector2 OverMould = new(1.5f, 0.6f);
    public static readonly Vector2 IntoOven = new(-0.8f, 0.2f);
    public static readonly Vector2 OverLipsticks = new(0f, 0.4f);

    public HeadlessHost Host => host;

    /// <summary>Called on every frame the robot waits or drags through, for checks that run along the play.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Comes in through the loading screen with the key cake scene 1 leaves.</summary>
    public void EnterScene2()
    {
        GameManager.Instance.scene_name = SceneKeys.Scene2;
        host.Boot(BuildIndex.Loading);
        Until(() => host.CurrentIndex == BuildIndex.CakeScene2, "cake scene 2 never loaded", 10);
    }

    public void WaitForKnife() =>
        Until(() => host.Find("Knife").GetBehaviour<BusyFingers.Game.Cake.FollowMouse>()!.enabled, "the knife never followed the finger");

    /// <summary>The rows of a cream area's cells (world y, top first): where a sweeping finger wipes them all.</summary>
    public static float[] Rows(SceneObject cells) =>
        [.. cells.Children.Select(c => MathF.Round(c.Position.Y, 3)).Distinct().OrderDescending()];

    /// <summary>Sweeps the finger side to side along the rows of a cream area's cells until <paramref name="done"/> holds.</summary>
    public int Spread(float[] rows, Func<bool> done)
    {
        var strokes = 0;
        host.Press(new Vector2(-1.45f, rows[0]));
        foreach (var y in rows)
        {
            if (done())
            {
                break;
            }
            var left = strokes % 2 == 0;
            host.DragTo(new Vector2(left ? -1.45f : 1.45f, y), 4);
            host.DragTo(new Vector2(left ? 1.45f : -1.45f, y), 32);
            strokes++;
        }
        host.Release();
        return strokes;
    }

    public void WaitOffered(string item) =>
        Until(() => host.Find(item).GetBehaviour<DragItem>() is { IsFinished: false }, $"\"{item}\" was never offered");

    public void WaitButton(string name) =>
        Until(() => host.Find(name).TapButton!.Enabled, $"\"{name}\" never took a tap");

    /// <summary>Drags an item by its touch area and lets it go with its position at <paramref name="at"/>.</summary>
    public void Drop(string item, Vector2 at)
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
        host.Release();
    }

    public void Until(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(host.AdvanceUntil(() =>
        {
            EachFrame?.Invoke();
            return condition();
        }, seconds), what);
}
