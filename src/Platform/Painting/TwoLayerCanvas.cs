/*
 * Gives a paint canvas a second pixel layer with its own material. Stamp and ExtendStroke turn the
 * given point into a pixel with PixelOf, resolve the target texture with LayerOf, and pass both to
 * the inherited drawing methods. Lay takes no point and hands its textures and material straight
 * to the painting service.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Painting;

/// <summary>The kit's two-layer canvas: strokes go into the main or the second layer, and layers are laid onto each other.</summary>
public sealed class TwoLayerCanvas : PaintCanvas, ITwoLayerCanvas
{
    private readonly PaintingService service;

    public TwoLayerCanvas(PaintingService service, SceneObject owner, int width, int height, bool inUi)
        : base(service, owner, width, height, inUi)
    {
        this.service = service;
        // Made with the same width and height the base receives, so one pixel position from
        // PixelOf fits either layer.
        Second = new PixelLayer($"{owner.Name} second layer", width, height);
        SecondPaint = new PaintMaterial();
    }

    public PixelLayer Second { get; }
    public PaintMaterial SecondPaint { get; }
    public IPaintTexture SecondLayer => Second;
    public IPaintMaterial SecondMaterial => SecondPaint;

    public void Stamp(Vector2 point, ICamera? camera, IPaintTexture pen, float penScale, IPaintMaterial penMaterial, IPaintTexture target, bool uiLocal)
    {
        var pixel = PixelOf(point, camera, uiLocal);
        StampOnce(LayerOf(target), pixel, LayerOf(pen), penScale, Materials.Of(penMaterial));
    }

    public void ExtendStroke(Vector2 point, ICamera? camera, IPaintTexture target, bool outside, bool uiLocal) =>
        StrokeTo(LayerOf(target), PixelOf(point, camera, uiLocal), outside);

    /// <summary>
    /// Null selects the main layer; anything else must be a texture LayerOf can resolve.
    /// </summary>
    public void Clear(IPaintTexture? layer) => (layer == null ? Main : LayerOf(layer)).Clear();

    public void Lay(IPaintTexture source, IPaintTexture destination, IPaintMaterial material) =>
        service.Lay(source, destination, material);

    public bool TryUiLocal(Vector2 screenPoint, out Vector2 localPoint) => TryScreenLocal(screenPoint, out localPoint);
}
