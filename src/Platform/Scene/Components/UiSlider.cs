using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// A value from <see cref="Min"/> to <see cref="Max"/> along the owner's rectangle: its handle (a child) sits at the
/// value's place along x, its fill (a child) grows to it.
/// </summary>
public sealed class UiSlider : ISlider
{
    private readonly SceneObject owner;
    private readonly UiFill? fill;
    private SceneObject? handle;
    private string? changeAction;
    private float value;

    public UiSlider(SceneObject owner, float min, float max, bool wholeNumbers, string? handleName, string? fillName)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max) || min >= max)
        {
            throw new ArgumentOutOfRangeException(nameof(max), max, "a slider's max must be above its min");
        }
        this.owner = owner;
        Min = min;
        Max = max;
        WholeNumbers = wholeNumbers;
        HandleName = handleName;
        fill = fillName == null ? null : new UiFill(fillName);
        value = min;
    }

    public float Min { get; }
    public float Max { get; }
    public bool WholeNumbers { get; }
    public string? HandleName { get; }
    public string? FillName => fill?.Name;

    /// <summary>A clip played when the finger takes the slider, or null.</summary>
    public string? Sound { get; set; }

    public bool Enabled { get; set; } = true;

    public string? ChangeAction
    {
        get => changeAction;
        set => changeAction = UiAction.Checked(owner, value);
    }

    /// <summary>Takes the template's settings that are not its value: action, sound, state and the fill's full width.</summary>
    internal void CopyFrom(UiSlider template)
    {
        changeAction = template.changeAction;
        Sound = template.Sound;
        Enabled = template.Enabled;
        if (fill != null && template.fill != null)
        {
            fill.CopyFrom(template.fill);
        }
        Value = template.value;
    }

    /// <summary>Sets the action as the scene file names it; it is checked once the scene's behaviours are attached.</summary>
    internal void LoadAction(string? action) => changeAction = action;

    public float Value
    {
        get => value;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{owner.Path}\": a slider's value is a number");
            }
            this.value = Settle(value);
            Show();
        }
    }

    /// <summary>The value's share of the way from min to max.</summary>
    public float Share => (value - Min) / (Max - Min);

    public SceneObject? Handle => HandleName == null ? null : UiChild.Require(owner, HandleName, ref handle, "slider's handle");

    private UiRect Track => owner.RectPart ?? throw new InvalidOperationException($"\"{owner.Path}\": a slider needs a rectangle");

    /// <summary>Where along x, in the slider's local units, the handle of the current value sits.</summary>
    public float HandleX => Track.Min.X + (Share * Track.Size.X);

    /// <summary>Sets the value of the point <paramref name="localX"/> along the track; true when the value changed.</summary>
    public bool SetFromLocalX(float localX)
    {
        var track = Track;
        var share = track.Size.X <= 0f ? 0f : Math.Clamp((localX - track.Min.X) / track.Size.X, 0f, 1f);
        var next = Settle(Min + (share * (Max - Min)));
        if (next == value)
        {
            return false;
        }
        value = next;
        Show();
        return true;
    }

    /// <summary>Moves the handle and sizes the fill to the value.</summary>
    public void Show()
    {
        if (Handle is { } h)
        {
            var p = h.LocalPosition;
            var x = HandleX;
            if (p.X != x)
            {
                h.LocalPosition = p with { X = x };
            }
        }
        fill?.Show(owner, Share);
    }

    private float Settle(float v)
    {
        v = Math.Clamp(v, Min, Max);
        return WholeNumbers ? Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), Min, Max) : v;
    }
}
