using System.Numerics;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>The box a UI object takes in its own local plane: its rectangle, else its touch area, else a point at its origin.</summary>
public static class UiBox
{
    public static void Of(SceneObject obj, out Vector2 min, out Vector2 max)
    {
        if (obj.RectPart is { } rect)
        {
            min = rect.Min;
            max = rect.Max;
        }
        else if (obj.TouchArea is { } touch)
        {
            min = touch.Center - (touch.Size * 0.5f);
            max = touch.Center + (touch.Size * 0.5f);
        }
        else
        {
            min = Vector2.Zero;
            max = Vector2.Zero;
        }
    }

    /// <summary>The box's extent along one axis in the object's parent space (its position and scale applied, rotation ignored).</summary>
    public static void AlongAxis(SceneObject obj, bool horizontal, out float low, out float high)
    {
        Of(obj, out var min, out var max);
        var position = horizontal ? obj.LocalPosition.X : obj.LocalPosition.Y;
        var scale = horizontal ? obj.LocalScale.X : obj.LocalScale.Y;
        var a = position + (scale * (horizontal ? min.X : min.Y));
        var b = position + (scale * (horizontal ? max.X : max.Y));
        low = MathF.Min(a, b);
        high = MathF.Max(a, b);
    }
}
