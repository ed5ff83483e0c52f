/*
 * Supplies the canvas side of palette painting: the base class reads the touch and sets the pen,
 * then calls these overrides, which need the canvas field set by then.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>Palette painting on a single-layer canvas with the touch's screen position and the scene's camera.</summary>
public sealed class GameViewController : PaletteController
{
    public ISingleLayerCanvas? painterCanvas;

    protected override IPaintCanvas Canvas => Required(painterCanvas, nameof(painterCanvas));

    private ISingleLayerCanvas One => Required(painterCanvas, nameof(painterCanvas));

    /// <summary>
    /// Scale is read at each stamp, so it follows the size slider as of the last physics step.
    /// </summary>
    protected override void StampAt(Vector2 screenPoint, IPaintTexture pen) =>
        One.Stamp(screenPoint, Game.Camera, pen, One.BrushScale, One.PenMaterial);

    protected override void ExtendTo(Vector2 screenPoint) => One.ExtendStroke(screenPoint, Game.Camera, outside: false);

    protected override void Release() => One.EndStroke();
}
