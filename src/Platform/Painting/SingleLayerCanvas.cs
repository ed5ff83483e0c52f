/*
 * Turns screen points into layer pixels and hands them to the inherited stamping and stroke
 * methods, with Main as the target.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Painting;

/// <summary>The kit's single-layer canvas: every stroke goes into its one layer.</summary>
public sealed class SingleLayerCanvas(PaintingService service, SceneObject owner, int width, int height)
    : PaintCanvas(service, owner, width, height, inUi: false), ISingleLayerCanvas
{
    /// <summary>
    /// Stored only as Pen.MainTexture, so setting it changes the pen itself.
    /// </summary>
    public IPaintTexture? PenTexture
    {
        get => Pen.MainTexture;
        set => Pen.MainTexture = value;
    }

    /// <summary>
    /// Pen, scale and material come from the arguments, not from PenTexture.
    /// </summary>
    public void Stamp(Vector2 screenPoint, ICamera? camera, IPaintTexture pen, float penScale, IPaintMaterial penMaterial) =>
        StampOnce(Main, PixelOf(screenPoint, camera, false), LayerOf(pen), penScale, Materials.Of(penMaterial));

    public void ExtendStroke(Vector2 screenPoint, ICamera? camera, bool outside) =>
        StrokeTo(Main, PixelOf(screenPoint, camera, false), outside);
}
