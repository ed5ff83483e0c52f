using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Masked colouring: the stroke is painted on the canvas (shown only inside the picture) while the finger moves, and
/// laid into the picture through the picture's own mask when the finger lifts, so paint stays inside the drawing.
/// </summary>
public sealed class PainterCanva2Controller2 : ColouringBehaviour
{
    public IPictureImage? rawImg;
    public ITwoLayerCanvas? painterCanvas;
    public IPaintMaterial? drawOtherRtMat;
    public float penAlpha = 1f;
    public Rgba penColor = Rgba.White;
    public bool _mouseIsDown;
    public IPaintTexture? _rt;

    protected override void Start()
    {
        var canvas = Required(painterCanvas, nameof(painterCanvas));
        var material = Required(drawOtherRtMat, nameof(drawOtherRtMat));
        var image = Required(rawImg, nameof(rawImg));
        canvas.Owner.SetActive(true);
        _rt = Game.Painting.NewTexture(canvas.Width, canvas.Height, "picture being coloured");
        if (image.Picture is { } picture)
        {
            _rt.CopyFrom(picture);
            material.SetTexture(PaintParameter.MaskTex, picture);
            canvas.CanvasMaterial.SetTexture(PaintParameter.MaskTex, picture);
        }
        image.Picture = _rt;
    }

    protected override void Frame()
    {
        var canvas = Required(painterCanvas, nameof(painterCanvas));
        penColor = penColor.WithAlpha(1f);
        if (Input.PressedThisFrame)
        {
            _mouseIsDown = true;
        }
        if (Input.PointerDown && _mouseIsDown && canvas.TryUiLocal(Input.PointerScreen, out var local))
        {
            canvas.CanvasMaterial.SetFloat(PaintParameter.Alpha, penAlpha);
            canvas.PenColor = penColor;
            canvas.ExtendStroke(local, null, canvas.MainLayer, outside: false, uiLocal: true);
        }
        if (Input.ReleasedThisFrame)
        {
            _mouseIsDown = false;
            // The stroke is ended first: ending draws its last bit up to the finger, which must be laid in too.
            canvas.IsDrawing = false;
            var material = Required(drawOtherRtMat, nameof(drawOtherRtMat));
            material.SetFloat(PaintParameter.Alpha, penAlpha);
            material.SetColor(PaintParameter.Color, penColor);
            canvas.Lay(canvas.MainLayer, _rt!, material);
            canvas.Clear(canvas.MainLayer);
        }
    }
}
