/*
 * Gives one object the UI parts another has: each part is tested on its own, added through the
 * target's Add method, then given the source's settings.
 */
namespace BusyFingers.Platform.Scene;

/// <summary>Copies a template's UI parts onto its copy, once the copy's children exist (the parts name children).</summary>
internal static class UiCopy
{
    /// <summary>
    /// A part that is null on the source is skipped and leaves the target as it was. Children are
    /// not visited, so copying a tree takes one call per object.
    /// </summary>
    public static void Parts(SceneObject from, SceneObject to)
    {
        if (from.CanvasPart is { } canvas)
        {
            to.AddCanvas().Order = canvas.Order;
        }
        if (from.RectPart is { } r)
        {
            var rect = to.AddRect(r.Size);
            rect.Pivot = r.Pivot;
            rect.Slice = r.Slice;
        }
        if (from.ScrollPart is { } s)
        {
            // The content goes over by name, not by reference, so the copy is not handed the
            // template's own child.
            var scroll = to.AddScrollView(s.Axis, s.ContentName);
            scroll.Spacing = s.Spacing;
            scroll.Padding = s.Padding;
            scroll.Inertia = s.Inertia;
            scroll.Deceleration = s.Deceleration;
            scroll.Elasticity = s.Elasticity;
        }
        if (from.TogglePart is { } t)
        {
            var toggle = to.AddToggle(t.IsOn, t.MarkName);
            toggle.LoadAction(t.ChangeAction);
            toggle.Sound = t.Sound;
            toggle.Enabled = t.Enabled;
        }
        if (from.ToggleGroupPart is { } g)
        {
            to.AddToggleGroup().AllowNone = g.AllowNone;
        }
        if (from.SliderPart is { } sl)
        {
            // Range and child names are set at creation, before CopyFrom runs.
            to.AddSlider(sl.Min, sl.Max, sl.WholeNumbers, sl.HandleName, sl.FillName).CopyFrom(sl);
        }
        if (from.ProgressPart is { } p)
        {
            to.AddProgressBar(p.FillName).CopyFrom(p);
        }
    }
}
