using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>Palette painting on a two-layer canvas in the UI: the touch is passed as a local point of the canvas, when it converts.</summary>
public sealed class PaintCanvas2UGUIController : PaletteController
{
    public ITwoLayerCanvas? painterCanvas;

    protected override IPaintCanvas Canvas => Required(painterCanvas, nameof(painterCanvas));

    private ITwoLayerCanvas Two => Required(painterCanvas, nameof(painterCanvas));

    protected override void StampAt(Vector2 screenPoint, IPaintTexture pen)
    {
        if (Two.TryUiLocal(screenPoint, out var local))
        {
            Two.Stamp(local, null, pen, Two.BrushScale, Two.PenMaterial, Two.MainLayer, uiLocal: true);
        }
    }

    protected override void ExtendTo(Vector2 screenPoint)
    {
        if (Two.TryUiLocal(screenPoint, out var local))
        {
            Two.ExtendStroke(local, null, Two.MainLayer, outside: false, uiLocal: true);
        }
    }

    protected override void Release() => Two.IsDrawing = false;
}
