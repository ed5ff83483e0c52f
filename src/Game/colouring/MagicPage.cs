/*
 * Sets up one canvas and soft brush for the page, then changes only the picture that scribbling
 * reveals. Choosing a picture takes its coloured texture from the cache passed in, gives it to the
 * controller, empties the canvas and shows the matching drawing as the hint. Clearing empties the
 * canvas but keeps the chosen picture.
 */
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Scribble a picture into view: the finished picture appears wherever the finger passes, over its faint lines.
/// The cards below choose the picture; clear covers it up again.
/// </summary>
public sealed class MagicPage : ColouringPage
{
    private readonly ITwoLayerCanvas canvas;
    private readonly ScribbleImage2Controller controller;
    private readonly FinishedPictures finished;
    private bool scribbling;

    public MagicPage(Colouring_Script room, FinishedPictures finished) : base(room, "Magic")
    {
        this.finished = finished;
        var owner = room.Find("Magic_Canvas");
        canvas = Game.Painting.AddTwoLayerCanvas(owner, Width, Height);
        canvas.SortingOrder = 5;
        canvas.Mode = StrokeMode.Scribble;
        canvas.PenMaterial.MainTexture = Game.Painting.Picture("colouring/brush_soft");
        canvas.BrushScale = 1.8f;
        canvas.Smoothing = 0.2f;
        controller = owner.AddBehaviour(new ScribbleImage2Controller { painter = canvas });
        // Comes last because picking uses both the canvas and the controller; it also means a
        // picture is set from the start.
        Pick(ColouringPictures.All[0]);
    }

    public ITwoLayerCanvas Canvas => canvas;

    public ColouringPicture? Picture { get; private set; }

    public void Pick(ColouringPicture picture)
    {
        Picture = picture;
        controller.ChangeScribbleTexture(finished.Of(picture));
        // Without this, strokes made for the previous picture would stay on the canvas.
        canvas.Clear();
        Room.SetSprite("Magic_Hint", picture.Sprite);
    }

    public override string? FingerObject => "Magic_Canvas";

    public override void Frame() => LoopWhileHeld(canvas, "Magic_Sound", ref scribbling);

    public override void Leave() => Room.StopSound("Magic_Sound");

    public override void Clear()
    {
        canvas.Clear();
        Room.Sound("Clear_Sound");
    }
}
