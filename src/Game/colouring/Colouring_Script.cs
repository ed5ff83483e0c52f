using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// The colouring room: a chooser of eight line drawings and four more ways to play (free painting, magic scribble,
/// rubbing a picture free, the gallery), each on a page of its own. Buttons call the routines below, which go to the
/// page that is open; the brushes, colours, switches, sliders and the progress bar are the UI layer's; the home button
/// leaves for the activity chooser.
/// </summary>
public sealed class Colouring_Script : SceneScript
{
    private ColouringPage[] pages = [];

    public ColourInPage? ColourIn { get; private set; }
    public PaintPage? Paint { get; private set; }
    public MagicPage? Magic { get; private set; }
    public ScratchPage? Scratch { get; private set; }
    public GalleryPage? Gallery { get; private set; }
    public ColouringPage? Open { get; private set; }
    private ColouringPage? chooser;

    protected override void OnStart()
    {
        var finished = new FinishedPictures(Game);
        chooser = new ChooserPage(this);
        ColourIn = new ColourInPage(this);
        Paint = new PaintPage(this);
        Magic = new MagicPage(this, finished);
        Scratch = new ScratchPage(this, finished);
        Gallery = new GalleryPage(this, Paint);
        pages = [chooser, ColourIn, Paint, Magic, Scratch, Gallery];
        Show(chooser);
    }

    public override void Update(float deltaTime) => Open?.Frame();

    // The chooser's buttons.
    public void open_picture(ISceneObject card)
    {
        if (ColouringPictures.ForButton(card.Name) is { } picture)
        {
            ColourIn!.Open(picture);
            Show(ColourIn);
        }
    }

    public void paint_btn() => Show(Paint!);

    public void magic_btn() => Show(Magic!);

    public void scratch_btn() => Show(Scratch!);

    public void gallery_btn() => Show(Gallery!);

    // Every page's top bar.
    public void pictures_btn() => Show(chooser!);

    public void undo_btn() => Open?.Undo();

    public void save_btn() => Open?.Save();

    public void clear_btn() => Open?.Clear();

    // Free painting: the toggles turn themselves on and off; these keep the eraser and the rainbow in step.
    public void brush_changed() => Paint!.BrushPicked();

    public void paint_colour_changed() => Paint!.ColourPicked();

    public void rainbow_changed(ISceneObject toggle) => Paint!.SwitchChanged(toggle);

    public void eraser_changed(ISceneObject toggle) => Paint!.SwitchChanged(toggle);

    // Magic scribble and rubbing free.
    public void magic_pick(ISceneObject card)
    {
        if (ColouringPictures.ForButton(card.Name) is { } picture)
        {
            Magic!.Pick(picture);
        }
    }

    public void magic_clear_btn() => Magic!.Clear();

    public void scratch_pick(ISceneObject card)
    {
        if (ColouringPictures.ForButton(card.Name) is { } picture)
        {
            Scratch!.Pick(picture);
        }
    }

    public void reset_btn() => Scratch!.ResetCover();

    // The gallery.
    public void gallery_open(ISceneObject frame)
    {
        if (Gallery!.Open(frame))
        {
            Show(Paint!);
        }
    }

    public void newer_btn() => Gallery!.Newer();

    public void older_btn() => Gallery!.Older();

    private void Show(ColouringPage page)
    {
        Open?.Leave();
        StopParticles(SparkleObject);
        foreach (var p in pages)
        {
            p.Root.SetActive(ReferenceEquals(p, page));
        }
        Open = page;
        if (page.FingerObject is { } canvas)
        {
            Shown(canvas, false);
            StartSequence(Wake(canvas));
        }
        page.Enter();
    }

    private IEnumerator<Wait> Wake(string canvas)
    {
        yield return Wait(0f);
        Shown(canvas, true);
    }
}
