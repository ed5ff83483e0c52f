using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Rub a picture free: a starry cover lies over a finished picture; rubbing takes it away while the bar and the text
/// show how much of the picture is free, a chime plays when all of it is, and reset puts the cover back. The check
/// points are the picture's own pixels on the rubbing pen's grid.
/// </summary>
public sealed class ScratchPage : ColouringPage
{
    private const float PenScale = 1.6f;

    private readonly ISingleLayerCanvas canvas;
    private readonly ShownPicture below;
    private readonly FinishedPictures finished;
    private readonly RectBar bar;
    private readonly LabelText text;
    private EarseController? controller;
    private bool rubbing;
    private bool done;

    public ScratchPage(Colouring_Script room, FinishedPictures finished) : base(room, "Scratch")
    {
        this.finished = finished;
        var owner = room.Find("Scratch_Canvas");
        canvas = Game.Painting.AddSingleLayerCanvas(owner, Width, Height);
        canvas.SortingOrder = 4;
        canvas.PenTexture = Game.Painting.Picture("colouring/brush_soft");
        canvas.BrushScale = PenScale;
        canvas.SourcePicture = Game.Painting.Picture("colouring/bg_scratch_cover");
        below = new ShownPicture(Game, room.Find("Scratch_Picture"), 3);
        bar = new RectBar(room.Find("Bar_Fill").Rect ?? throw room.Missing(room.Find("Bar_Fill"), "rect"));
        text = new LabelText(room.Find("Scratch_Text").Text ?? throw room.Missing(room.Find("Scratch_Text"), "text"));
        Pick(ColouringPictures.All[0]);
    }

    public ISingleLayerCanvas Canvas => canvas;

    public ColouringPicture? Picture { get; private set; }

    public float Progress => Game.Painting.CheckerOf(canvas.Owner)?.Progress ?? 0f;

    /// <summary>Covers a new picture, with check points of its own and a fresh erase controller for them.</summary>
    public void Pick(ColouringPicture picture)
    {
        Picture = picture;
        var revealed = finished.Of(picture);
        below.Picture = revealed;
        var (gx, gy) = CheckPointSampler.GridStep(canvas.PenTexture!, PenScale, false);
        var data = new ScribbleCheckData { gridSize = new(gx, gy), checkPoints = CheckPointSampler.Sample(revealed, gx, gy, 128) ?? [] };
        Game.Painting.AddChecker(canvas, data.checkPoints);
        if (controller != null)
        {
            canvas.Owner.RemoveBehaviour(controller);
            canvas.EndStroke();
        }
        controller = canvas.Owner.AddBehaviour(new EarseController { proBar = bar, proTex = text });
        controller.StartNow();
        controller.OnClickReset();
        done = false;
    }

    public void ResetCover()
    {
        controller!.OnClickReset();
        done = false;
        Room.Sound("Entry_Sound");
    }

    public override string? FingerObject => "Scratch_Canvas";

    public override void Frame()
    {
        LoopWhileHeld(canvas, "Scratch_Sound", ref rubbing);
        if (!done && Progress >= 1f)
        {
            done = true;
            Room.Sound("Reveal_Sound");
            Room.Sparkle();
        }
    }

    public override void Leave() => Room.StopSound("Scratch_Sound");
}
