using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Scribble to reveal on a two-layer canvas: each frame's stroke goes into the second layer, which is laid onto the
/// main layer and emptied again, so the picture set by <see cref="ChangeScribbleTexture"/> appears where the finger passed.
/// </summary>
public sealed class ScribbleImage2Controller : ColouringBehaviour
{
    public ITwoLayerCanvas? painter;
    public ICamera? _targetCamera;
    public bool _mouseIsDown;

    protected override void Start() => _targetCamera = Game.Camera;

    public void ChangeScribbleTexture(IPaintTexture picture) => Required(painter, nameof(painter)).SourcePicture = picture;

    protected override void Frame()
    {
        var canvas = Required(painter, nameof(painter));
        if (Input.PressedThisFrame)
        {
            _mouseIsDown = true;
        }
        if (Input.PointerDown && _mouseIsDown)
        {
            canvas.ExtendStroke(Input.PointerScreen, _targetCamera, canvas.SecondLayer, outside: false, uiLocal: false);
            canvas.Lay(canvas.SecondLayer, canvas.MainLayer, canvas.SecondMaterial);
            canvas.Clear(canvas.SecondLayer);
        }
        if (Input.ReleasedThisFrame)
        {
            _mouseIsDown = false;
            canvas.EndStroke();
            // Ending draws the stroke's last bit up to the finger; it is uncovered like the rest.
            canvas.Lay(canvas.SecondLayer, canvas.MainLayer, canvas.SecondMaterial);
            canvas.Clear(canvas.SecondLayer);
        }
    }
}
