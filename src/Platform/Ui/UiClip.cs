using System.Numerics;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Ui;

/// <summary>
/// What a scroll view hides: an object inside one shows, and takes the pointer, only within the overlap of the
/// viewports of the scroll views it sits in (the views themselves are not clipped by their own viewport).
/// </summary>
public static class UiClip
{
    /// <summary>The box around the rectangle's corners carried through the object's world matrix (stage units on a canvas).</summary>
    public static void Bounds(SceneObject obj, UiRect rect, out Vector2 min, out Vector2 max)
    {
        var m = obj.LocalToWorld;
        var a = rect.Min;
        var b = rect.Max;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Grow(m, a.X, a.Y, ref min, ref max);
        Grow(m, b.X, a.Y, ref min, ref max);
        Grow(m, a.X, b.Y, ref min, ref max);
        Grow(m, b.X, b.Y, ref min, ref max);
    }

    /// <summary>The area the object may show in; false when no scroll view clips it.</summary>
    public static bool TryArea(SceneObject obj, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MinValue);
        max = new Vector2(float.MaxValue);
        var clipped = false;
        for (var p = obj.ParentObject; p != null; p = p.ParentObject)
        {
            if (p.ScrollPart == null || p.RectPart is not { } viewport)
            {
                continue;
            }
            Bounds(p, viewport, out var low, out var high);
            min = Vector2.Max(min, low);
            max = Vector2.Min(max, high);
            clipped = true;
        }
        return clipped;
    }

    public static bool Shows(SceneObject obj, Vector2 point)
    {
        if (!TryArea(obj, out var min, out var max))
        {
            return true;
        }
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    private static void Grow(in Matrix4x4 m, float x, float y, ref Vector2 min, ref Vector2 max)
    {
        var p = new Vector2((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
