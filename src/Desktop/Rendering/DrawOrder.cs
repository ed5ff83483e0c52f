namespace BusyFingers.Desktop.Rendering;

/// <summary>Back to front: sorting order, then farther z first, then scene order (so the sort is stable).</summary>
public readonly struct DrawOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }
        if (a.Z != b.Z)
        {
            return b.Z.CompareTo(a.Z);
        }
        return a.Sequence.CompareTo(b.Sequence);
    }
}
