using System.Numerics;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// A child whose rectangle grows along x with a share from 0 to 1 (a slider's or a progress bar's fill). Its full
/// width is the width it was authored at, taken when first used; give it a left pivot so it grows from the left.
/// </summary>
internal sealed class UiFill(string name)
{
    private SceneObject? child;
    private float fullWidth = -1f;

    public string Name { get; } = name;

    /// <summary>A copy's fill grows to the full width of the template's, not to the width the template shows now.</summary>
    public void CopyFrom(UiFill other) => fullWidth = other.fullWidth;

    public void Show(SceneObject owner, float share)
    {
        var fill = UiChild.Require(owner, Name, ref child, "fill");
        var rect = fill.RectPart ?? throw new InvalidOperationException($"\"{fill.Path}\": a fill needs a rectangle");
        if (fullWidth < 0f)
        {
            fullWidth = rect.Size.X;
        }
        rect.Size = new Vector2(fullWidth * share, rect.Size.Y);
    }
}
