namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// A UI part's named child (a scroll view's content, a toggle's mark, a slider's handle), found by name when first used
/// and again whenever the one found was destroyed or moved away, so copies of a template find their own.
/// </summary>
internal static class UiChild
{
    public static SceneObject? Find(SceneObject owner, string name, ref SceneObject? cache)
    {
        if (cache is { IsDestroyed: false } known && known.ParentObject == owner && known.Name == name)
        {
            return known;
        }
        cache = owner.FindDescendant(name.AsSpan());
        return cache;
    }

    public static SceneObject Require(SceneObject owner, string name, ref SceneObject? cache, string role) =>
        Find(owner, name, ref cache) ?? throw new InvalidOperationException($"\"{owner.Path}\": the {role} \"{name}\" is not a child of it");
}
