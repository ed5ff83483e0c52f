using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Palette painting: on every physics step the brush and colour toggles and the sliders set the pen; every frame a
/// touch anywhere stamps at once (the canvas keeps only what falls on the picture), a held touch carries the stroke
/// and a release ends it. The three palette controllers differ only in their canvas and how they pass the touch.
/// </summary>
public abstract class PaletteController : ColouringBehaviour
{
    public IToggleGroupInput? leftBar;
    public IToggleGroupInput? rightBar;
    public ISliderInput? penScaleBar;
    public ISliderInput? penAlphaBar;
    public ISliderInput? penLerp;
    public IToggleInput? isEarseBar;
    public IToggleInput? isColorfulBar;
    public bool _isMouseDown;

    /// <summary>The canvas the controller paints on.</summary>
    protected abstract IPaintCanvas Canvas { get; }

    /// <summary>Stamps the pen once where the touch went down.</summary>
    protected abstract void StampAt(Vector2 screenPoint, IPaintTexture pen);

    /// <summary>Carries the stroke to where the held touch is.</summary>
    protected abstract void ExtendTo(Vector2 screenPoint);

    /// <summary>The finger left the screen.</summary>
    protected abstract void Release();

    /// <summary>Empties the main layer.</summary>
    public void OnClickClearCanvas() => Canvas.Clear();

    protected override void Step()
    {
        var canvas = Canvas;
        var rawImage = false;
        if (leftBar?.FirstActive is { } brush)
        {
            if (brush.ImageSprite is { } shape && Game.Painting.Picture(shape) is { } pen)
            {
                canvas.PenMaterial.MainTexture = pen;
            }
            rawImage = brush.Setting?.isRawImg ?? false;
        }
        var rainbow = isColorfulBar?.IsOn ?? false;
        if (!rainbow)
        {
            if (rawImage)
            {
                canvas.PenColor = Rgba.White;
            }
            else if (rightBar?.FirstActive is { } colour)
            {
                canvas.PenColor = colour.ImageColour;
            }
        }
        if (penAlphaBar != null)
        {
            canvas.PenMaterial.SetFloat(PaintParameter.Alpha, penAlphaBar.Value);
        }
        if (penScaleBar != null)
        {
            canvas.BrushScale = penScaleBar.Value;
        }
        if (penLerp != null)
        {
            canvas.Smoothing = penLerp.Value;
        }
        canvas.Eraser = isEarseBar?.IsOn ?? false;
        canvas.Mode = rainbow ? StrokeMode.RainbowLine : StrokeMode.Line;
    }

    protected override void Frame()
    {
        var touch = Input.PointerScreen;
        if (Input.PressedThisFrame)
        {
            _isMouseDown = true;
            if (Canvas.PenMaterial.MainTexture is { } pen)
            {
                StampAt(touch, pen);
            }
        }
        else if (Input.PointerDown && _isMouseDown)
        {
            ExtendTo(touch);
        }
        if (Input.ReleasedThisFrame)
        {
            Release();
            _isMouseDown = false;
        }
    }
}
