using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// One bound on a held item's position: when the coordinate passes the bound it is set to the bound. The
/// clamped position is written as a flat point, so the item's z becomes 0 when a clamp fires. Clamps work on
/// the world position unless <see cref="Local"/> is set.
/// </summary>
public sealed record DragClamp(bool OnX, bool IsMax, float Bound, bool Local = false)
{
    public static DragClamp MaxX(float bound, bool local = false) => new(true, true, bound, local);
    public static DragClamp MinX(float bound, bool local = false) => new(true, false, bound, local);
    public static DragClamp MaxY(float bound, bool local = false) => new(false, true, bound, local);
    public static DragClamp MinY(float bound, bool local = false) => new(false, false, bound, local);

    /// <summary>The four bounds of a box in the order the scenes list them: x-max, x-min, y-max, y-min.</summary>
    public static DragClamp[] Box(float xMin, float xMax, float yMin, float yMax, bool local = false) =>
        [MaxX(xMax, local), MinX(xMin, local), MaxY(yMax, local), MinY(yMin, local)];

    public void Apply(ISceneObject item)
    {
        var p = Local ? item.LocalPosition : item.Position;
        var value = OnX ? p.X : p.Y;
        if (IsMax ? value <= Bound : value >= Bound)
        {
            return;
        }
        var clamped = OnX ? new System.Numerics.Vector3(Bound, p.Y, 0f) : new System.Numerics.Vector3(p.X, Bound, 0f);
        if (Local)
        {
            item.LocalPosition = clamped;
        }
        else
        {
            item.Position = clamped;
        }
    }
}
