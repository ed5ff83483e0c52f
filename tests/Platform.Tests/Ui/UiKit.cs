using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>The UI kit fixture booted headless, with what its tests keep asking: stage points of objects and the script's calls.</summary>
internal sealed class UiKit
{
    public UiKit()
    {
        Script = new UiKitScript();
        var script = Script;
        Host = TestScenes.Host(("ui_kit.json", () => script));
        Host.Boot(0);
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public UiKitScript Script { get; }

    public SceneObject this[string path] => Host.Find(path);

    public SceneObject Horizontal => this["Lipstick_Scroll"];
    public SceneObject Vertical => this["Dress_Scroll"];

    /// <summary>Where an object's own centre is on the stage (canvas objects' world points are stage points).</summary>
    public Vector2 At(string path) => At(this[path]);

    public static Vector2 At(SceneObject obj) => HeadlessHost.TouchPoint(obj);

    /// <summary>A press and a release on the same spot of the stage.</summary>
    public void TapStage(Vector2 at)
    {
        Host.PressStage(at);
        Host.Release();
    }

    /// <summary>The finger goes down at <paramref name="from"/>, moves to <paramref name="to"/> over some frames and lifts.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 10)
    {
        Host.PressStage(from);
        Host.DragStageTo(to, frames);
        Host.Release();
    }

    /// <summary>Whether the object's box lies wholly inside the scroll view's viewport, on the stage.</summary>
    public static bool InsideViewport(SceneObject item, SceneObject view)
    {
        BusyFingers.Platform.Scene.Components.UiBox.Of(item, out var min, out var max);
        var a = item.TransformPoint(new Vector3(min, 0f));
        var b = item.TransformPoint(new Vector3(max, 0f));
        var rect = view.RectPart!;
        var lo = view.TransformPoint(new Vector3(rect.Min, 0f));
        var hi = view.TransformPoint(new Vector3(rect.Max, 0f));
        const float e = 1e-4f;
        return a.X >= lo.X - e && b.X <= hi.X + e && a.Y >= lo.Y - e && b.Y <= hi.Y + e;
    }
}
