using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>
/// The runtime's UI: what the game asks of it (the selected control, screen and stage points), the pointer layer it
/// puts over the world, and the once-a-frame movement of its scroll views. The stage camera is the plain one (half
/// height 5 at the origin) that canvases are drawn and touched through; the scene camera serves world objects.
/// </summary>
public sealed class UiLayer : IUi
{
    private readonly SceneWorld world;
    private readonly ICamera stage;
    private readonly ICamera scene;
    private readonly UiSelection selection;

    public UiLayer(SceneWorld world, IButtonRoutines routines, ICamera stage, ICamera scene)
    {
        this.world = world;
        this.stage = stage;
        this.scene = scene;
        selection = new UiSelection(routines);
        Pointer = new UiPointer(world, selection, this);
    }

    /// <summary>The press actions as the pointer should call them: remembering the control first.</summary>
    public IButtonRoutines Routines => selection;

    public IPointerLayer Pointer { get; }

    /// <summary>The length of the current frame, for the finger's speed.</summary>
    public float FrameSeconds { get; private set; }

    public ISceneObject? Selected => selection.Selected;

    public Vector2 ScreenToStage(Vector2 screenPoint)
    {
        var p = stage.ScreenToWorld(new Vector3(screenPoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    public Vector2 StageToScreen(Vector2 stagePoint)
    {
        var p = stage.WorldToScreen(new Vector3(stagePoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    public bool ScreenToLocal(ISceneObject obj, Vector2 screenPoint, out Vector2 local)
    {
        if (obj is not SceneObject target)
        {
            throw new ArgumentException("only objects of the scene have a local plane", nameof(obj));
        }
        Vector2 point;
        if (target.InCanvas)
        {
            point = ScreenToStage(screenPoint);
        }
        else
        {
            var w = scene.ScreenToWorld(new Vector3(screenPoint, 0f));
            point = new Vector2(w.X, w.Y);
        }
        return TouchHitTest.TryLocalPoint(target, point, out local);
    }

    /// <summary>Before the pointer each frame: scroll views lay out their content and move on.</summary>
    public void Update(float dt)
    {
        FrameSeconds = dt;
        var pass = new UiPass(dt);
        world.VisitActive(ref pass);
    }
}
