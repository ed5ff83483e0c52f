using System.Numerics;

namespace BusyFingers.Game.Colouring;

/// <summary>Check data for the kit's checker of a single-layer canvas, in the same units as <see cref="PainterCheckData"/>.</summary>
public sealed class ScribbleCheckData
{
    public Vector2 gridSize;
    public List<Vector2> checkPoints = [];
}
