/*
 * Reads an object's UI parts in two passes around the building of its children. Read makes the
 * parts from their keys and keeps the children they refer to as plain names, since those objects
 * do not exist yet. Finish runs once the children are built, opens the same JSON again, checks the
 * names and sets the values that depend on them. Between the passes the state lives in the parts
 * on the SceneObject. In both passes a fault is thrown as an error and ends the build.
 */
using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Json;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Reads the UI parts of a scene file's object (canvas, rectangle, scroll view, toggle, toggle group, slider, progress
/// bar) before its other parts, and finishes them once its children are built: the children they name must exist,
/// scroll views lay out their content and take their first position, toggles show their marks, groups start with the
/// right number of toggles on, sliders and bars show their values. Every fault names the file, the object and the key.
/// </summary>
internal static class UiParts
{
    /// <summary>
    /// The loader adds these to the keys it accepts on an object, so a new part needs its name here
    /// as well as a branch in Read.
    /// </summary>
    public static readonly string[] Keys = ["canvas", "rect", "scroll", "toggle", "toggleGroup", "slider", "progress"];

    /// <summary>
    /// Read and Finish open a part with the same list, so it holds the keys of both passes:
    /// "position" here is accepted by Read but used by Finish.
    /// </summary>
    private static readonly string[] ScrollKeys = ["axis", "content", "position", "spacing", "padding", "inertia", "deceleration", "elasticity"];
    private static readonly string[] ToggleKeys = ["on", "mark", "action", "sound", "enabled"];
    private static readonly string[] SliderKeys = ["min", "max", "value", "whole", "handle", "fill", "action", "sound", "enabled"];
    private static readonly string[] ProgressKeys = ["value", "fill"];

    public static void Read(JsonFields f, SceneObject obj)
    {
        if (f.Has("canvas"))
        {
            var c = f.Object("canvas", "order");
            // Parents are built before their children, so a canvas further up is already in place.
            // An object at the top has no parent and passes.
            if (obj.ParentObject?.CanvasRoot != null)
            {
                throw f.Fail("canvas", "a canvas cannot sit inside another canvas");
            }
            obj.AddCanvas().Order = c.Int("order", 0);
        }
        if (f.Has("rect"))
        {
            ReadRect(f.Object("rect", "size", "pivot", "slice"), obj);
        }
        // Taken after the canvas step, so that a canvas this same object has just received can
        // count.
        var onCanvas = obj.InCanvas;
        if (f.Has("scroll"))
        {
            var s = Part(f, "scroll", ScrollKeys, onCanvas);
            // Checked by hand because the Enum call below would otherwise fall back to horizontal
            // without a word.
            if (!s.Has("axis"))
            {
                throw s.Fail("axis", "\"horizontal\" or \"vertical\" is required");
            }
            var scroll = obj.AddScrollView(s.Enum("axis", ScrollAxis.Horizontal), ChildName(s, "content", required: true)!);
            // Spacing left out stays null, which is kept apart from a written 0; padding left out
            // is simply 0.
            scroll.Spacing = s.Has("spacing") ? AtLeast(s, "spacing", 0f) : null;
            scroll.Padding = s.Has("padding") ? AtLeast(s, "padding", 0f) : 0f;
            scroll.Inertia = s.Bool("inertia", true);
            // When left out, this and the elasticity keep the value the new scroll view came with.
            scroll.Deceleration = s.Has("deceleration") ? Within(s, "deceleration", 0f, 0.99f) : scroll.Deceleration;
            scroll.Elasticity = s.Has("elasticity") ? Within(s, "elasticity", 0.01f, 2f) : scroll.Elasticity;
        }
        if (f.Has("toggle"))
        {
            var t = Part(f, "toggle", ToggleKeys, onCanvas);
            if (f.Has("button"))
            {
                throw f.Fail("toggle", "a toggle takes its own presses: it cannot also carry a \"button\"");
            }
            var toggle = obj.AddToggle(t.Bool("on", false), ChildName(t, "mark", required: false));
            toggle.LoadAction(t.OptionalString("action"));
            toggle.Sound = t.OptionalString("sound");
            toggle.Enabled = t.Bool("enabled", true);
        }
        if (f.Has("toggleGroup"))
        {
            var g = Part(f, "toggleGroup", ["allowNone"], onCanvas);
            // With "allowNone" left out, Finish demands that one of the group's toggles starts on.
            obj.AddToggleGroup().AllowNone = g.Bool("allowNone", false);
        }
        if (f.Has("slider"))
        {
            ReadSlider(Part(f, "slider", SliderKeys, onCanvas), obj);
        }
        if (f.Has("progress"))
        {
            var p = Part(f, "progress", ProgressKeys, onCanvas);
            // Tested before ChildName so that the error speaks of the progress bar and not of
            // children in general.
            if (!p.Has("fill"))
            {
                throw p.Fail("fill", "a progress bar needs the name of its fill child");
            }
            // The bar's "value" waits for Finish, when the fill child exists.
            obj.AddProgressBar(ChildName(p, "fill", required: true)!);
        }
    }

    /// <summary>After the object's children are built: checks what the parts name and shows their first state.</summary>
    public static void Finish(JsonFields f, SceneObject obj)
    {
        // Without a "touch" key the area was made by default, so no authored size is overwritten.
        // This must stay ahead of the DefaultTouch calls below: run later, it would cut a slider's
        // wider area back to its rectangle.
        if (obj.RectPart is { } rect && obj.TouchArea is { } area && !f.Has("touch"))
        {
            // A button sized by default covers its rectangle, wherever the pivot puts it.
            area.Size = rect.Size;
            area.Center = rect.Center;
        }
        if (obj.ScrollPart is { } scroll)
        {
            var s = f.Object("scroll", ScrollKeys);
            NeedRect(f, obj, "scroll", "a scroll view's viewport is its \"rect\"");
            NeedChild(s, obj, "content", scroll.ContentName);
            // The order matters: the content child is known to exist before it is laid out, and
            // the layout is done before the first position is set.
            scroll.Layout();
            scroll.NormalizedPosition = s.Has("position") ? Within(s, "position", 0f, 1f) : scroll.Axis == ScrollAxis.Horizontal ? 0f : 1f;
        }
        if (obj.TogglePart is { } toggle)
        {
            var t = f.Object("toggle", ToggleKeys);
            // A mark is optional; null means the toggle names none, so there is nothing to look
            // up.
            if (toggle.MarkName != null)
            {
                NeedChild(t, obj, "mark", toggle.MarkName);
            }
            toggle.ShowMark();
            DefaultTouch(t, obj, "toggle");
        }
        if (obj.ToggleGroupPart is { } group)
        {
            // The children have been through both passes by now, so their toggles already hold
            // their starting state. Two that start on give 2 and are refused.
            var on = group.CountOn();
            if (on > 1)
            {
                throw f.Fail("toggleGroup", $"{on} of its toggles start on; at most one may");
            }
            // A group without toggles passes, since there is none that could be on.
            if (on == 0 && !group.AllowNone && group.FirstToggle() != null)
            {
                throw f.Fail("toggleGroup", "none of its toggles starts on: give one \"on\": true, or let the group \"allowNone\"");
            }
        }
        if (obj.SliderPart is { } slider)
        {
            var s = f.Object("slider", SliderKeys);
            NeedRect(f, obj, "slider", "a slider's track is its \"rect\"");
            if (slider.HandleName != null)
            {
                NeedChild(s, obj, "handle", slider.HandleName);
            }
            if (slider.FillName != null)
            {
                NeedFill(s, obj, slider.FillName);
            }
            // The limits come from the slider made in Read: with 0 to 10, a "value" of 12 is an
            // error and is not clamped. Without the key the slider starts at its minimum.
            var value = s.Has("value") ? Within(s, "value", slider.Min, slider.Max) : slider.Min;
            // Set after the handle and fill have been checked, so the children it names are there
            // when the slider takes its value.
            slider.Value = value;
            DefaultTouch(s, obj, "slider");
        }
        if (obj.ProgressPart is { } bar)
        {
            var p = f.Object("progress", ProgressKeys);
            NeedFill(p, obj, bar.FillName);
            bar.Value = p.Has("value") ? Within(p, "value", 0f, 1f) : 0f;
        }
    }

    private static void ReadRect(JsonFields r, SceneObject obj)
    {
        if (!r.Has("size"))
        {
            throw r.Fail("size", "a rectangle needs a \"size\": [width, height]");
        }
        var size = r.Vector2("size", Vector2.Zero, 0f);
        var rect = obj.AddRect(size);
        var pivot = r.Vector2("pivot", new Vector2(0.5f, 0.5f));
        // Written as a negated range so that NaN, which fails every comparison, is refused too.
        // Both 0 and 1 are allowed.
        if (!(pivot.X is >= 0f and <= 1f) || !(pivot.Y is >= 0f and <= 1f))
        {
            throw r.Fail("pivot", "both parts of a pivot lie from 0 (left, bottom) to 1 (right, top)");
        }
        rect.Pivot = pivot;
        if (r.Has("slice"))
        {
            rect.Slice = Slice(r);
        }
    }

    /// <summary>
    /// Gives the borders as left, top, right, bottom in X, Y, Z, W. A single number applies to all
    /// four, so 12 becomes (12, 12, 12, 12), while [4, 8, 4, 6] is taken as it stands. Raw is used
    /// because the key may hold either kind of value.
    /// </summary>
    private static Vector4 Slice(JsonFields r)
    {
        var v = r.Raw("slice");
        if (v.ValueKind == JsonValueKind.Number)
        {
            var n = AtLeast(r, "slice", 0f);
            return new Vector4(n);
        }
        // The length check also protects the loop below, whose buffer has room for exactly four
        // values.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 4)
        {
            throw r.Fail("slice", "a number of art pixels, or [left, top, right, bottom], is required");
        }
        Span<float> b = stackalloc float[4];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The kind is tested first because GetSingle throws its own exception on anything but
            // a number, and that would not name the key. A number too large for a float, such as
            // 1e99, reads as infinity and is refused here.
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite(item.GetSingle()) || item.GetSingle() < 0f)
            {
                throw r.Fail("slice", "each border is a number of art pixels, 0 or more");
            }
            b[i++] = item.GetSingle();
        }
        return new Vector4(b[0], b[1], b[2], b[3]);
    }

    private static void ReadSlider(JsonFields s, SceneObject obj)
    {
        var min = s.Float("min", 0f);
        var max = s.Float("max", 1f);
        // Equal limits are refused as well. A slider with only "min": 1 therefore fails under
        // "max", because the default maximum is also 1.
        if (max <= min)
        {
            throw s.Fail("max", $"the largest value must be above the smallest ({min})");
        }
        // Handle and fill may each be null; Finish looks up only those that are named, and reads
        // the starting "value".
        var slider = obj.AddSlider(min, max, s.Bool("whole", false), ChildName(s, "handle", required: false), ChildName(s, "fill", required: false));
        slider.LoadAction(s.OptionalString("action"));
        slider.Sound = s.OptionalString("sound");
        slider.Enabled = s.Bool("enabled", true);
    }

    /// <summary>
    /// Read opens its controls through here to enforce the canvas rule. Finish opens them directly,
    /// as a part that exists has already passed it.
    /// </summary>
    private static JsonFields Part(JsonFields f, string key, string[] keys, bool onCanvas) =>
        onCanvas ? f.Object(key, keys) : throw f.Fail(key, "UI controls live on a canvas: give this object or an ancestor \"canvas\": {}");

    /// <summary>A child's name: one step, no path, so the part can place the child in its own local space.</summary>
    private static string? ChildName(JsonFields f, string key, bool required)
    {
        if (!f.Has(key))
        {
            // An optional name left out becomes null, which tells Finish to skip the lookup.
            return required ? throw f.Fail(key, "the name of a child of this object is required") : null;
        }
        var name = f.String(key);
        // Only the form is judged here: "Knob" is kept and "Rail/Knob" refused. Whether the child
        // exists is checked in Finish.
        return name.Length == 0 || name.Contains('/') ? throw f.Fail(key, "the name of one of this object's own children is required") : name;
    }

    /// <summary>
    /// Only meaningful once the children are built; called from Read, it would refuse names that
    /// are still to come.
    /// </summary>
    private static void NeedChild(JsonFields f, SceneObject obj, string key, string name)
    {
        if (obj.FindDescendant(name.AsSpan()) == null)
        {
            throw f.Fail(key, $"\"{name}\" is not a child of this object");
        }
    }

    private static void NeedFill(JsonFields f, SceneObject obj, string name)
    {
        NeedChild(f, obj, "fill", name);
        // NeedChild has thrown if the lookup finds nothing, so the result cannot be null here. The
        // child's own "rect" was read while it was built.
        if (obj.FindDescendant(name.AsSpan())!.RectPart == null)
        {
            throw f.Fail("fill", $"the fill \"{name}\" needs a \"rect\": its width is what grows");
        }
    }

    private static void NeedRect(JsonFields f, SceneObject obj, string key, string problem)
    {
        if (obj.RectPart == null)
        {
            throw f.Fail(key, problem);
        }
    }

    /// <summary>
    /// A toggle or slider without a "touch" takes presses over its rectangle; a slider's also reaches as far as its
    /// handle does when it rides out to the ends of the track.
    /// </summary>
    private static void DefaultTouch(JsonFields part, SceneObject obj, string key)
    {
        // An area that is already there is kept, so an authored "touch" is not replaced.
        if (obj.TouchArea != null)
        {
            return;
        }
        if (obj.RectPart is not { } rect)
        {
            throw part.Fail(null, $"a {key} needs a \"rect\" or a \"touch\" to take presses");
        }
        var size = rect.Size;
        if (obj.SliderPart?.Handle is { } handle)
        {
            UiBox.Of(handle, out var min, out var max);
            // The handle's own scale counts towards its reach. The absolute value keeps a mirrored
            // handle, with a negative scale, from shrinking the area.
            var reach = (max - min) * new Vector2(MathF.Abs(handle.LocalScale.X), MathF.Abs(handle.LocalScale.Y));
            // A track of 200 by 10 with a 30 by 30 handle gives 230 by 30: 15 more at each end,
            // half the handle's width. The height grows only when the handle is taller than the
            // track.
            size = new Vector2(size.X + reach.X, MathF.Max(size.Y, reach.Y));
        }
        // Centred on the rectangle and not on the object's origin, since the pivot can set the two
        // apart.
        obj.AddTouchArea(size, rect.Center);
    }

    /// <summary>
    /// Callers make sure the key is present first, as no fallback is given here. The minimum itself
    /// is allowed.
    /// </summary>
    private static float AtLeast(JsonFields f, string key, float min)
    {
        var v = f.Float(key);
        return v >= min ? v : throw f.Fail(key, $"{min} or more is required");
    }

    /// <summary>
    /// As with AtLeast, callers test for the key first and choose their own default when it is
    /// missing.
    /// </summary>
    private static float Within(JsonFields f, string key, float min, float max) => f.Within(key, f.Float(key), min, max);
}
