namespace BusyFingers.Platform.Particles;

/// <summary>The birth area: a point, a line <see cref="Size"/> wide or a disc of radius <see cref="Size"/>,
/// in world units, turned with the owner's z rotation.</summary>
public readonly record struct SpreadShape(SpreadKind Kind, float Size)
{
    public static readonly SpreadShape Point = new(SpreadKind.Point, 0f);
}
