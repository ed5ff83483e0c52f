using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Scribble to reveal on a single-layer canvas with a second canvas as the brush: the brush canvas scribbles the
/// picture into itself, and its layer is stamped onto this canvas once a frame and emptied. This canvas only
/// follows the finger (its stroke mode 100 draws nothing), with a brush a little smaller than the scribble's.
/// </summary>
public sealed class ScribbleImageController : ColouringBehaviour
{
    /// <summary>A stroke mode outside the kit's: the canvas follows the finger and draws nothing.</summary>
    public const StrokeMode FollowOnly = (StrokeMode)100;

    public ISingleLayerCanvas? tempPainter;
    public ISingleLayerCanvas? _painterCanvas;

    protected override void Start()
    {
        var brush = Required(tempPainter, nameof(tempPainter));
        _painterCanvas = CanvasOnOwner<ISingleLayerCanvas>();
        _painterCanvas.Mode = FollowOnly;
        brush.Mode = StrokeMode.Scribble;
        _painterCanvas.BrushScale = 0.92f * brush.BrushScale;
    }

    public void ChangeScribbleTexture(IPaintTexture picture)
    {
        EnsureStarted();
        _painterCanvas!.SourcePicture = picture;
    }

    protected override void Frame()
    {
        var canvas = _painterCanvas!;
        var brush = Required(tempPainter, nameof(tempPainter));
        var touch = Input.PointerScreen;
        if (Input.PressedThisFrame)
        {
            brush.SourcePicture = canvas.SourcePicture;
        }
        if (Input.PointerDown)
        {
            ScribbleTo(canvas, brush, touch);
        }
        if (Input.ReleasedThisFrame)
        {
            brush.EndStroke();
            // Ending draws the scribble's last bit up to the finger; it is stamped on like the rest.
            StampBrush(canvas, brush);
            canvas.EndStroke();
        }
    }

    private void ScribbleTo(ISingleLayerCanvas canvas, ISingleLayerCanvas brush, Vector2 touch)
    {
        canvas.Eraser = true;
        brush.CanvasMaterial.SetInt(PaintParameter.BlendSrc, (int)BlendFactor.SrcAlpha);
        brush.CanvasMaterial.SetInt(PaintParameter.BlendDst, (int)BlendFactor.OneMinusSrcAlpha);
        brush.ExtendStroke(touch, null, outside: false);
        canvas.ExtendStroke(touch, null, outside: false);
        brush.CanvasMaterial.SetInt(PaintParameter.BlendSrc, (int)BlendFactor.One);
        brush.CanvasMaterial.SetInt(PaintParameter.BlendDst, (int)BlendFactor.Zero);
        canvas.Eraser = false;
        StampBrush(canvas, brush);
    }

    /// <summary>The brush canvas's layer is the pen, stamped whole where the brush canvas lies, then emptied.</summary>
    private void StampBrush(ISingleLayerCanvas canvas, ISingleLayerCanvas brush)
    {
        var at = Game.Camera.WorldToScreen(brush.Owner.Position);
        canvas.Stamp(new Vector2(at.X, at.Y), null, brush.MainLayer, 1f, brush.CanvasMaterial);
        brush.Clear();
    }
}
