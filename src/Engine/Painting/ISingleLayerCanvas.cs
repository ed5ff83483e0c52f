using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>A canvas with one layer, its pen shape held directly.</summary>
public interface ISingleLayerCanvas : IPaintCanvas
{
    /// <summary>The pen shape (the pen material's main texture).</summary>
    IPaintTexture? PenTexture { get; set; }

    /// <summary>Stamps <paramref name="pen"/> once at a screen point and starts a stroke there.</summary>
    void Stamp(Vector2 screenPoint, ICamera? camera, IPaintTexture pen, float penScale, IPaintMaterial penMaterial);

    /// <summary>Carries the stroke to a screen point; without <paramref name="outside"/>, points off the canvas break it.</summary>
    void ExtendStroke(Vector2 screenPoint, ICamera? camera, bool outside);
}
