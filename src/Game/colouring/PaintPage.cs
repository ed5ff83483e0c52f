using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Free painting on white paper with the palette: five brushes (one paints its own rainbow rings), eight colours, the
/// rainbow and the eraser, and sliders for size, strength and smoothing. Undo, clear and save as on every page; a
/// picture from the gallery opens here to be painted on further.
/// </summary>
public sealed class PaintPage : ColouringPage
{
    private const int UndoDepth = 12;

    private readonly ITwoLayerCanvas canvas;
    private readonly PaintCanvas2Controller controller;
    private readonly UiToggleInput rainbow;
    private readonly UiToggleInput eraser;
    private readonly IUndoHistory history;
    private bool painting;

    public PaintPage(Colouring_Script room) : base(room, "Paint")
    {
        var owner = room.Find("Paint_Canvas");
        canvas = Game.Painting.AddTwoLayerCanvas(owner, Width, Height);
        canvas.SortingOrder = 4;
        rainbow = new UiToggleInput(room.Find("Paint_Rainbow"));
        eraser = new UiToggleInput(room.Find("Paint_Eraser"));
        controller = owner.AddBehaviour(new PaintCanvas2Controller
        {
            painterCanvas = canvas,
            leftBar = new UiToggleRow(room.Find("Paint_Brushes")),
            rightBar = new UiToggleRow(room.Find("Paint_Colours")),
            penScaleBar = Slider(room, "Paint_Size"),
            penAlphaBar = Slider(room, "Paint_Opacity"),
            penLerp = Slider(room, "Paint_Smoothing"),
            isEarseBar = eraser,
            isColorfulBar = rainbow,
        });
        history = Game.Painting.NewHistory(canvas.MainLayer, UndoDepth);
    }

    public ITwoLayerCanvas Canvas => canvas;

    public IUndoHistory History => history;

    /// <summary>A brush picked: it paints, so the eraser goes off.</summary>
    public void BrushPicked() => eraser.IsOn = false;

    /// <summary>A colour picked: it paints in that colour, so the eraser and the rainbow go off.</summary>
    public void ColourPicked()
    {
        eraser.IsOn = false;
        rainbow.IsOn = false;
    }

    /// <summary>The rainbow and the eraser do not go together: turning one on turns the other off.</summary>
    public void SwitchChanged(ISceneObject toggle)
    {
        if (toggle.Toggle?.IsOn != true)
        {
            return;
        }
        (ReferenceEquals(toggle, rainbow.Object) ? eraser : rainbow).IsOn = false;
    }

    /// <summary>A saved picture opened from the gallery, to paint on.</summary>
    public void Open(IPaintTexture picture)
    {
        history.Save();
        canvas.MainLayer.CopyFrom(picture);
    }

    public override string? FingerObject => "Paint_Canvas";

    public override void Frame()
    {
        if (PressedOn(canvas))
        {
            history.Save();
            Room.Sound("Paint_Sound");
            painting = true;
        }
        else if (painting && !Input.PointerDown)
        {
            Room.StopSound("Paint_Sound");
            painting = false;
        }
    }

    public override void Undo() => Room.Sound(history.Undo() ? "Undo_Sound" : "Up_Sound");

    public override void Clear()
    {
        history.Save();
        controller.OnClickClearCanvas();
        Room.Sound("Clear_Sound");
    }

    public override void Save()
    {
        var picture = Game.Painting.NewTexture(Width, Height, "saved picture");
        if (Game.Painting.Picture("colouring/bg_paper") is { } paper)
        {
            picture.CopyFrom(paper);
        }
        Game.Painting.Lay(canvas.MainLayer, picture, Game.Painting.NewMaterial());
        SaveToGallery(picture);
    }

    private static UiSliderInput Slider(Colouring_Script room, string name) =>
        new(room.Find(name).Slider ?? throw room.Missing(room.Find(name), "slider"));
}
