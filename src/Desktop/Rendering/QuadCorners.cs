using System.Numerics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>The four corners of a drawn quad in world units, named by the texture corner each one shows.</summary>
public readonly record struct QuadCorners(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomLeft, Vector2 BottomRight);
