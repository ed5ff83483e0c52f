using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>
/// Script fields typed to a UI part ("lipstick_scroll": "Lipstick_Scroll" into an <see cref="IScrollView"/> field):
/// the part of the named object, which must carry it.
/// </summary>
public static class UiFieldParts
{
    public static bool IsPartType(Type type) =>
        type == typeof(IScrollView) || type == typeof(IToggle) || type == typeof(IToggleGroup) || type == typeof(ISlider)
        || type == typeof(IProgressBar) || type == typeof(IUiRect);

    /// <summary>The part of <paramref name="obj"/> a field of <paramref name="type"/> wants; null when it has none.</summary>
    public static object? PartOf(SceneObject obj, Type type) =>
        type == typeof(IScrollView) ? obj.ScrollPart
        : type == typeof(IToggle) ? obj.TogglePart
        : type == typeof(IToggleGroup) ? obj.ToggleGroupPart
        : type == typeof(ISlider) ? obj.SliderPart
        : type == typeof(IProgressBar) ? obj.ProgressPart
        : type == typeof(IUiRect) ? obj.RectPart
        : null;
}
