using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Walks the active objects and lists each part that shows something: sprites, text labels, particle emitters. The
/// world's pass leaves out what lies on a canvas, which is drawn in a pass of its own.
/// </summary>
internal readonly struct DrawGatherer(DrawList list, bool canvasPass = false) : ISceneVisitor
{
    public void Visit(SceneObject obj)
    {
        if (!canvasPass && obj.InCanvas)
        {
            return;
        }
        var z = obj.LocalToWorld.M43;
        if (obj.SpriteRenderer is { Enabled: true, Sprite: not null } sprite && sprite.Color.A > 0f)
        {
            list.Add(sprite.SortingOrder, z, SoftBodyDrawer.Of(obj) == null ? DrawKind.Sprite : DrawKind.SoftBody, obj);
        }
        if (obj.TextPart is { Enabled: true } text && text.Text.Length > 0 && text.Color.A > 0f)
        {
            list.Add(text.SortingOrder, z, DrawKind.Text, obj);
        }
        if (obj.Emitter is { } emitter)
        {
            list.Add(emitter.SortingOrder, z, DrawKind.Particles, obj);
        }
    }
}
