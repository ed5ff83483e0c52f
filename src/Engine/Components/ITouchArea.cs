using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>A box in the owner's local space that takes the pointer.</summary>
public interface ITouchArea
{
    Vector2 Size { get; set; }
    Vector2 Center { get; set; }
    bool IsTrigger { get; set; }
    bool Enabled { get; set; }
}
