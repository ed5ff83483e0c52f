using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// A picture's check data: the sampling step in picture pixels and the check points in the local units of the canvas
/// object (100 picture pixels a unit, origin at the picture's centre).
/// </summary>
public sealed class PainterCheckData
{
    /// <summary>Kept for the scenes that set it; the checker does not read it.</summary>
    public bool twoDOrThreeD = true;
    public Vector2 gridSize;
    public List<Vector2> checkPoints = [];

    /// <summary>The points every checker that works on this asset's own list shares.</summary>
    internal ICheckPointSet? shared;
}
