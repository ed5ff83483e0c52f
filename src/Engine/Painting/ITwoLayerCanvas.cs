using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>A canvas with a main and a second layer; strokes go into the layer named by each call.</summary>
public interface ITwoLayerCanvas : IPaintCanvas
{
    IPaintTexture SecondLayer { get; }

    /// <summary>Used to lay the second layer onto the main one.</summary>
    IPaintMaterial SecondMaterial { get; }

    /// <summary>A canvas in the UI takes points in layer pixels from its centre (y up) instead of local units.</summary>
    bool InUi { get; }

    /// <summary>
    /// Stamps <paramref name="pen"/> once at the point into <paramref name="target"/> and starts a stroke there.
    /// The point is a screen point, or with <paramref name="uiLocal"/> already a local point of the canvas.
    /// </summary>
    void Stamp(Vector2 point, ICamera? camera, IPaintTexture pen, float penScale, IPaintMaterial penMaterial, IPaintTexture target, bool uiLocal);

    /// <summary>
    /// Carries the stroke from its last point to this one (starting one when none is open). Without
    /// <paramref name="outside"/>, points off the canvas break the stroke instead of drawing towards them.
    /// </summary>
    void ExtendStroke(Vector2 point, ICamera? camera, IPaintTexture target, bool outside, bool uiLocal);

    /// <summary>Empties a layer (the main one when null).</summary>
    void Clear(IPaintTexture? layer);

    /// <summary>Blends <paramref name="source"/> into <paramref name="destination"/> (of any size) through the material.</summary>
    void Lay(IPaintTexture source, IPaintTexture destination, IPaintMaterial material);

    /// <summary>A screen point as a local point of a canvas in the UI; false when it is off the window.</summary>
    bool TryUiLocal(Vector2 screenPoint, out Vector2 localPoint);
}
