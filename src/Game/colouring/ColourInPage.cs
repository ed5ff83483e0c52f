using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Colouring in a line drawing: a thin or thick brush paints inside the drawing (masked colouring), the fill pot
/// colours one area up to its lines, undo takes the last strokes and fills back, clear starts the page again and save
/// puts the picture, lines on top, in the gallery. The drawing's crisp lines are a sprite over the paint.
/// </summary>
public sealed class ColourInPage : ColouringPage
{
    private const int UndoDepth = 12;
    private const float ThinBrush = 0.5f;
    private const float ThickBrush = 1.3f;

    private readonly ITwoLayerCanvas canvas;
    private readonly ShownPicture image;
    private readonly IPaintMaterial layInMaterial;
    private readonly UiToggleRow tools;
    private readonly UiToggleRow colours;
    private PainterCanva2Controller2? controller;
    private IUndoHistory? history;
    private ILineArt? art;
    private bool painting;

    public ColourInPage(Colouring_Script room) : base(room, "Colour")
    {
        var owner = room.Find("Colour_Canvas");
        canvas = Game.Painting.AddTwoLayerCanvas(owner, Width, Height, inUi: true);
        canvas.SortingOrder = 4;
        canvas.PenMaterial.MainTexture = Game.Painting.Picture("colouring/brush_round");
        image = new ShownPicture(Game, room.Find("Colour_Picture"), 3);
        layInMaterial = Game.Painting.NewMaterial();
        tools = new UiToggleRow(room.Find("Colour_Tools"));
        colours = new UiToggleRow(room.Find("Colour_Colours"));
    }

    public ColouringPicture? Picture { get; private set; }

    /// <summary>The picture being coloured (its working texture), once it is open.</summary>
    public IPaintTexture? Page => controller?._rt;

    public IUndoHistory? History => history;

    private bool Filling => tools.OnName == "Tool_Fill";

    /// <summary>Opens a picture on a fresh page.</summary>
    public void Open(ColouringPicture picture)
    {
        Picture = picture;
        art = Game.Painting.LineArt(picture.Sprite) ?? throw new Kit.SceneFault($"the colouring room has no drawing \"{picture.Sprite}\"");
        Room.SetSprite("Colour_Lines", picture.Sprite);
        image.Picture = art.Paper;
        var owner = Room.Find("Colour_Canvas");
        if (controller != null)
        {
            owner.RemoveBehaviour(controller);
        }
        canvas.Clear();
        controller = owner.AddBehaviour(new PainterCanva2Controller2
        {
            rawImg = image,
            painterCanvas = canvas,
            drawOtherRtMat = layInMaterial,
        });
        controller.StartNow();
        history = Game.Painting.NewHistory(controller._rt!, UndoDepth);
        Settle();
    }

    public override string? FingerObject => "Colour_Canvas";

    public override void Frame()
    {
        if (controller == null || art == null || history == null)
        {
            return;
        }
        Settle();
        if (PressedOn(canvas))
        {
            history.Save();
            if (Filling)
            {
                Fill();
            }
            else
            {
                Room.Sound("Paint_Sound");
                painting = true;
            }
        }
        else if (painting && !Input.PointerDown)
        {
            Room.StopSound("Paint_Sound");
            painting = false;
        }
    }

    public override void Undo() => Room.Sound(history?.Undo() == true ? "Undo_Sound" : "Up_Sound");

    public override void Clear()
    {
        if (controller?._rt is not { } page || art == null)
        {
            return;
        }
        history!.Save();
        page.CopyFrom(art.Paper);
        Room.Sound("Clear_Sound");
    }

    public override void Save()
    {
        if (controller?._rt is not { } page || art == null)
        {
            return;
        }
        var picture = Game.Painting.NewTexture(page.Width, page.Height, "saved picture");
        picture.CopyFrom(page);
        Game.Painting.Lay(art.Lines, picture, Game.Painting.NewMaterial());
        SaveToGallery(picture);
    }

    /// <summary>The controller's pen follows the chosen tool and colour; the fill pot paints nothing with the brush.</summary>
    private void Settle()
    {
        controller!.penColor = colours.FirstActive?.ImageColour ?? Rgba.White;
        controller.penAlpha = Filling ? 0f : 1f;
        canvas.BrushScale = tools.OnName == "Tool_Thin" ? ThinBrush : ThickBrush;
    }

    private void Fill()
    {
        var (x, y) = UiPixel(canvas, canvas.ScreenToLocal(Input.PointerScreen, null));
        if (art!.CanFill(x, y))
        {
            art.Fill(controller!._rt!, x, y, colours.FirstActive?.ImageColour ?? Rgba.White);
            Room.Sound("Fill_Sound");
        }
        else
        {
            history!.Undo();
            Room.Sound("Up_Sound");
        }
    }
}
