using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// Where an item may be dropped: an axis-aligned rectangle with strict bounds, so a release exactly on an
/// edge is outside. It is tested on the item's world position unless <see cref="Local"/> asks for its
/// position relative to its parent.
/// </summary>
public sealed record DropZone(float XMin, float XMax, float YMin, float YMax)
{
    public bool Local { get; init; }

    public bool Contains(Vector2 point) => XMin < point.X && point.X < XMax && YMin < point.Y && point.Y < YMax;

    public bool Contains(ISceneObject item)
    {
        var p = Local ? item.LocalPosition : item.Position;
        return Contains(new Vector2(p.X, p.Y));
    }
}
