/*
 * Paints palette strokes on the main layer of a two-layer canvas: the base class decides when to
 * stamp, extend or release, and these overrides pass on the raw screen point with the camera,
 * hence uiLocal is false.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>Palette painting on a two-layer canvas with the touch's screen position and the scene's camera.</summary>
public sealed class PaintCanvas2Controller : PaletteController
{
    public ITwoLayerCanvas? painterCanvas;

    protected override IPaintCanvas Canvas => Required(painterCanvas, nameof(painterCanvas));

    private ITwoLayerCanvas Two => Required(painterCanvas, nameof(painterCanvas));

    protected override void StampAt(Vector2 screenPoint, IPaintTexture pen) =>
        Two.Stamp(screenPoint, Game.Camera, pen, Two.BrushScale, Two.PenMaterial, Two.MainLayer, uiLocal: false);

    protected override void ExtendTo(Vector2 screenPoint) => Two.ExtendStroke(screenPoint, Game.Camera, Two.MainLayer, outside: false, uiLocal: false);

    /// <summary>
    /// Clearing the flag ends the stroke, so the next touch starts a new one.
    /// </summary>
    protected override void Release() => Two.IsDrawing = false;
}
