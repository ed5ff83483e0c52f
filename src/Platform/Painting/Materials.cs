/*
 * Casts an engine material to the kit's own class, and throws ArgumentException for null or any
 * other implementation.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

internal static class Materials
{
    public static PaintMaterial Of(IPaintMaterial material) =>
        material as PaintMaterial ?? throw new ArgumentException("not a material of the painting kit", nameof(material));
}
