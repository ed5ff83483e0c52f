using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>The rectangle a UI object covers in its local plane; a sprite on the object is stretched to fill it.</summary>
public sealed class UiRect : IUiRect
{
    private Vector2 size;
    private Vector2 pivot = new(0.5f, 0.5f);

    public UiRect(Vector2 size) => Size = size;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 0f || value.Y < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a rectangle's size is two numbers of 0 or more");
            }
            size = value;
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (!(value.X is >= 0f and <= 1f) || !(value.Y is >= 0f and <= 1f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a pivot lies within its rectangle: both parts from 0 to 1");
            }
            pivot = value;
        }
    }

    /// <summary>
    /// Borders of the sprite, in its art pixels (100 a unit), that keep their size while the middle stretches: left, top,
    /// right, bottom. Null stretches the whole sprite.
    /// </summary>
    public Vector4? Slice { get; set; }

    /// <summary>The bottom-left corner in local units (the origin is the pivot).</summary>
    public Vector2 Min => -pivot * size;

    public Vector2 Max => Min + size;

    public Vector2 Center => Min + (size * 0.5f);

    public bool Contains(Vector2 local)
    {
        var min = Min;
        var max = min + size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}
