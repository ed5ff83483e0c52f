namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// Makes its object the scene's camera: the view is centred on the object's world position and shows
/// <see cref="Size"/> world units above and below that centre. Tweens move the view by moving the object.
/// </summary>
public sealed class OrthographicCamera
{
    public const float DefaultSize = 5f;

    private float size = DefaultSize;

    /// <summary>Half the visible height in world units; above zero.</summary>
    public float Size
    {
        get => size;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a camera's size is a finite number above zero");
            }
            size = value;
        }
    }
}
