namespace BusyFingers.Engine;

/// <summary>
/// A viewport (the owner's rectangle, its content clipped to it) over a content object that the finger drags along one
/// axis, with momentum after the finger lifts and a soft spring back at the ends.
/// </summary>
public interface IScrollView
{
    ScrollAxis Axis { get; }

    /// <summary>The child the view moves.</summary>
    ISceneObject Content { get; }

    /// <summary>
    /// 0 to 1 along the list: horizontally 0 shows the left end and 1 the right end; vertically 1 shows the top and 0 the
    /// bottom. Setting it moves the content at once and stops any drift or glide; values outside are clamped.
    /// </summary>
    float NormalizedPosition { get; set; }

    /// <summary>How fast the content drifts, in the view's local units per second along its axis.</summary>
    float Velocity { get; }

    bool IsDragging { get; }

    /// <summary>
    /// Brings <paramref name="item"/> (a descendant of the content) to the middle of the viewport, as far as the ends
    /// allow: at once, or gliding over <paramref name="duration"/> seconds.
    /// </summary>
    void ScrollTo(ISceneObject item, float duration = 0f);

    /// <summary>Stops drifting and gliding where the content is now.</summary>
    void StopMovement();
}
