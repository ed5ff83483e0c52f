using System.Numerics;

namespace BusyFingers.PlayThrough.Stage;

/// <summary>A sprite's art in world units: its size and its pivot measured from the top-left corner, y down.</summary>
public readonly record struct SpriteFrame(Vector2 Size, Vector2 PivotFromTopLeft);
