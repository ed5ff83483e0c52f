using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Erase to reveal: a held finger rubs the cover away (strokes may start off the picture), the checker follows it,
/// and the bar and the text "Progress:" … "%" show how much is done; a release ends both strokes, and
/// <see cref="OnClickReset"/> puts the whole cover back. The two erase controllers differ in their canvas and checker.
/// </summary>
public abstract class EraseRevealController : ColouringBehaviour
{
    public IBarWidth? proBar;
    public ITextOutput? proTex;
    private float shown = float.NaN;

    protected abstract IPaintCanvas Canvas { get; }
    protected abstract IProgressChecker Checker { get; }

    /// <summary>Carries the canvas's stroke to the touch.</summary>
    protected abstract void Rub(System.Numerics.Vector2 screenPoint);

    public void OnClickReset()
    {
        EnsureStarted();
        var canvas = Canvas;
        canvas.Eraser = false;
        canvas.ShowAll();
        Checker.Reset();
        canvas.Eraser = true;
        Required(proBar, nameof(proBar)).Width = 0f;
        Required(proTex, nameof(proTex)).Text = ColouringProgress.Label(0f);
        shown = 0f;
    }

    protected override void Frame()
    {
        if (Input.PointerDown)
        {
            Rub(Input.PointerScreen);
            Checker.Drawing(Input.PointerScreen, null);
            Show(Checker.Progress);
        }
        if (Input.ReleasedThisFrame)
        {
            Canvas.EndStroke();
            Checker.EndDraw();
        }
    }

    /// <summary>The bar and the text, rewritten only when the progress moves (the text is a new string each time).</summary>
    private void Show(float progress)
    {
        if (progress == shown)
        {
            return;
        }
        shown = progress;
        Required(proBar, nameof(proBar)).Width = ColouringProgress.BarWidth(progress);
        Required(proTex, nameof(proTex)).Text = ColouringProgress.Label(progress);
    }
}
