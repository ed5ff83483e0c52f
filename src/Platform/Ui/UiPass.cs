using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>Once a frame, over the active objects: each scroll view lays its content out and moves on (drift, spring back, glide).</summary>
internal readonly struct UiPass(float dt) : ISceneVisitor
{
    public void Visit(SceneObject obj)
    {
        if (obj.ScrollPart is { } scroll)
        {
            scroll.Layout();
            scroll.Step(dt);
        }
    }
}
