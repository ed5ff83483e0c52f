using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// A rectangle in the owner's local plane: the area a UI object covers. A sprite on the same object is stretched to
/// fill it, so setting <see cref="Size"/> resizes the image (a progress bar grown by script).
/// </summary>
public interface IUiRect
{
    /// <summary>Width and height in the owner's local units.</summary>
    Vector2 Size { get; set; }

    /// <summary>Where the owner's origin sits in the rectangle: (0, 0) bottom left, (0.5, 0.5) centre, (1, 1) top right.</summary>
    Vector2 Pivot { get; set; }

    /// <summary>Whether a local point (origin at the pivot) lies inside; edges count as inside.</summary>
    bool Contains(Vector2 local);
}
