using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>A bar whose fill (a child with a rectangle) is as wide as the value's share of its full width.</summary>
public sealed class UiProgressBar : IProgressBar
{
    private readonly SceneObject owner;
    private readonly UiFill fill;
    private float value;

    public UiProgressBar(SceneObject owner, string fillName)
    {
        this.owner = owner;
        fill = new UiFill(fillName);
    }

    public string FillName => fill.Name;

    /// <summary>Takes the template's value and its fill's full width.</summary>
    internal void CopyFrom(UiProgressBar template)
    {
        fill.CopyFrom(template.fill);
        Value = template.value;
    }

    public float Value
    {
        get => value;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{owner.Path}\": a progress value is a number from 0 to 1");
            }
            this.value = Math.Clamp(value, 0f, 1f);
            Show();
        }
    }

    public void Show() => fill.Show(owner, value);
}
