using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

public sealed class TouchArea : ITouchArea
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Center { get; set; }
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Whether a point in the owner's local plane lies inside the box (edges count as inside).</summary>
    public bool Contains(Vector2 local)
    {
        var d = Vector2.Abs(local - Center);
        return d.X <= Size.X * 0.5f && d.Y <= Size.Y * 0.5f;
    }
}
