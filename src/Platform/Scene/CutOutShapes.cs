namespace BusyFingers.Platform.Scene;

/// <summary>
/// The sprites that cut a sprite out (see <c>SpriteRenderer.CutOutBy</c>): the cutting object and every descendant
/// active in the hierarchy that names a sprite, enabled or not, in scene order. A cutting object that is inactive or
/// destroyed cuts nothing, and a sprite never cuts itself. Walked with a struct visitor, so drawing allocates nothing.
/// </summary>
public static class CutOutShapes
{
    public static void Visit<TVisitor>(SceneObject cutter, SceneObject cut, ref TVisitor visitor) where TVisitor : struct, ISceneVisitor
    {
        if (cutter.ActiveInHierarchy)
        {
            Walk(cutter, cut, ref visitor);
        }
    }

    private static void Walk<TVisitor>(SceneObject obj, SceneObject cut, ref TVisitor visitor) where TVisitor : struct, ISceneVisitor
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj != cut && obj.SpriteRenderer?.Sprite != null)
        {
            visitor.Visit(obj);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], cut, ref visitor);
        }
    }
}
