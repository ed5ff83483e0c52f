using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The frame's draw items, gathered from the scene in scene order and sorted back to front. The array is kept from
/// frame to frame and only grows, so a steady scene allocates nothing here.
/// </summary>
public sealed class DrawList
{
    // One delegate for the life of the program: sorting with a comparer struct would box it and make a delegate every frame.
    private static readonly Comparison<DrawItem> BackToFront = new DrawOrder().Compare;

    private DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    /// <summary>Gathers every visible part of the world's active objects and sorts them.</summary>
    public void Gather(SceneWorld world, Action<DrawList>? more = null)
    {
        Count = 0;
        var visitor = new DrawGatherer(this);
        world.VisitActive(ref visitor);
        more?.Invoke(this);
        items.AsSpan(0, Count).Sort(BackToFront);
    }

    /// <summary>Gathers every visible part of one active canvas's subtree and sorts them.</summary>
    public void Gather(SceneObject canvas)
    {
        Count = 0;
        var visitor = new DrawGatherer(this, canvasPass: true);
        VisitActive(canvas, ref visitor);
        items.AsSpan(0, Count).Sort(BackToFront);
    }

    private static void VisitActive(SceneObject obj, ref DrawGatherer visitor)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        visitor.Visit(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitActive(children[i], ref visitor);
        }
    }

    public void Add(int order, float z, DrawKind kind, SceneObject obj)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count] = new DrawItem(order, z, Count, kind, obj);
        Count++;
    }

    public void Clear() => Count = 0;
}
