using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Scene;

/// <summary>The UI parts an object carries, and the canvas it is drawn on.</summary>
public sealed partial class SceneObject
{
    public UiCanvas? CanvasPart { get; private set; }
    public UiRect? RectPart { get; private set; }
    public UiScrollView? ScrollPart { get; private set; }
    public UiToggle? TogglePart { get; private set; }
    public UiToggleGroup? ToggleGroupPart { get; private set; }
    public UiSlider? SliderPart { get; private set; }
    public UiProgressBar? ProgressPart { get; private set; }

    public IUiRect? Rect => RectPart;
    public IScrollView? Scroll => ScrollPart;
    public IToggle? Toggle => TogglePart;
    public IToggleGroup? ToggleGroup => ToggleGroupPart;
    public ISlider? Slider => SliderPart;
    public IProgressBar? Progress => ProgressPart;

    /// <summary>The object whose canvas this one is drawn on (itself or its nearest ancestor carrying one); null in the world.</summary>
    public SceneObject? CanvasRoot
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
            {
                if (o.CanvasPart != null)
                {
                    return o;
                }
            }
            return null;
        }
    }

    /// <summary>Whether the object is laid out, drawn and touched in stage units rather than through the scene camera.</summary>
    public bool InCanvas => CanvasRoot != null;

    public UiCanvas AddCanvas()
    {
        CanvasPart ??= new UiCanvas();
        return CanvasPart;
    }

    public UiRect AddRect(Vector2 size)
    {
        RectPart ??= new UiRect(size);
        RectPart.Size = size;
        return RectPart;
    }

    public UiScrollView AddScrollView(ScrollAxis axis, string contentName)
    {
        ScrollPart = new UiScrollView(this, axis, contentName);
        return ScrollPart;
    }

    public UiToggle AddToggle(bool on, string? markName = null)
    {
        TogglePart = new UiToggle(this, on, markName);
        return TogglePart;
    }

    public UiToggleGroup AddToggleGroup()
    {
        ToggleGroupPart ??= new UiToggleGroup(this);
        return ToggleGroupPart;
    }

    public UiSlider AddSlider(float min, float max, bool wholeNumbers = false, string? handleName = null, string? fillName = null)
    {
        SliderPart = new UiSlider(this, min, max, wholeNumbers, handleName, fillName);
        return SliderPart;
    }

    public UiProgressBar AddProgressBar(string fillName)
    {
        ProgressPart = new UiProgressBar(this, fillName);
        return ProgressPart;
    }
}
