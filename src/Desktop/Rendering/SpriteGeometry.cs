using System.Numerics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Where a sprite's quad lands: its local rectangle (the image around the pivot) carried through the object's full
/// 3D world matrix and projected onto the xy plane. An affine map keeps the shear of a rotated parent with non-uniform
/// scale, and turns about x or y foreshorten (cos of the angle) or mirror (past 90 degrees) as they should.
/// </summary>
public static class SpriteGeometry
{
    /// <param name="world">The object's LocalToWorld (row vectors: p * M).</param>
    /// <param name="imageSize">The whole image in world units, transparent margin included.</param>
    /// <param name="pivotFromTopLeft">The pivot in world units from the image's top-left corner, y down.</param>
    /// <param name="flipX">Mirrors the sprite about its pivot, as a local x scale of -1 would.</param>
    public static QuadCorners Corners(in Matrix4x4 world, Vector2 imageSize, Vector2 pivotFromTopLeft, bool flipX)
    {
        var left = -pivotFromTopLeft.X;
        var right = left + imageSize.X;
        var top = pivotFromTopLeft.Y;
        var bottom = top - imageSize.Y;
        if (flipX)
        {
            (left, right) = (-left, -right);
        }
        return new QuadCorners(
            Project(world, left, top),
            Project(world, right, top),
            Project(world, left, bottom),
            Project(world, right, bottom));
    }

    /// <summary>A local point of the object's xy plane, in world xy.</summary>
    public static Vector2 Project(in Matrix4x4 m, float x, float y) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
}
