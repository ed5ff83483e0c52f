using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// A viewport (the owner's rectangle) over a content child moved along one axis: the finger drags it, it drifts on and
/// slows after the finger lifts, and beyond an end it shows on rubber and springs back. The content's local position
/// along the axis is the scroll offset, so whatever else moves the content is seen too. The view can lay its content's
/// children out one after another, and it works out the content's extent from their boxes every time it needs it.
/// </summary>
public sealed class UiScrollView : IScrollView
{
    private const float EaseStopShare = 0.0001f;
    private const float StopSpeedShare = 0.005f;

    private readonly SceneObject owner;
    private SceneObject? content;
    private float dragPointer;
    private float dragOffset;
    private bool gliding;
    private float glideFrom;
    private float glideTo;
    private float glideElapsed;
    private float glideDuration;

    public UiScrollView(SceneObject owner, ScrollAxis axis, string contentName)
    {
        this.owner = owner;
        Axis = axis;
        ContentName = contentName;
    }

    public ScrollAxis Axis { get; }

    /// <summary>The name of the child the view moves.</summary>
    public string ContentName { get; }

    /// <summary>Gap between the content's children when the view lays them out; null leaves them where they are.</summary>
    public float? Spacing { get; set; }

    /// <summary>Room left before the first and after the last child.</summary>
    public float Padding { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the drift keeps after one second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>About how long, in seconds, the content takes to spring back from beyond an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public float Velocity { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsGliding => gliding;

    public SceneObject ContentObject => UiChild.Require(owner, ContentName, ref content, "scroll view's content");
    public ISceneObject Content => ContentObject;

    private bool Horizontal => Axis == ScrollAxis.Horizontal;

    private UiRect Viewport => owner.RectPart ?? throw new InvalidOperationException($"\"{owner.Path}\": a scroll view needs a rectangle");

    /// <summary>The viewport's length along the axis, in the view's local units.</summary>
    public float ViewSize => Horizontal ? Viewport.Size.X : Viewport.Size.Y;

    /// <summary>The content's position along the axis in the view's local units.</summary>
    public float Offset
    {
        get
        {
            var p = ContentObject.LocalPosition;
            return Horizontal ? p.X : p.Y;
        }
        private set
        {
            var c = ContentObject;
            var p = c.LocalPosition;
            if ((Horizontal ? p.X : p.Y) != value)
            {
                c.LocalPosition = Horizontal ? p with { X = value } : p with { Y = value };
            }
        }
    }

    public float NormalizedPosition
    {
        get
        {
            Ends(out var start, out var end);
            var t = MathF.Abs(end - start) < 1e-6f ? 0f : Math.Clamp((Offset - start) / (end - start), 0f, 1f);
            return Horizontal ? t : 1f - t;
        }
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{owner.Path}\": a scroll position is a number from 0 to 1");
            }
            StopMovement();
            var t = Math.Clamp(Horizontal ? value : 1f - value, 0f, 1f);
            Ends(out var start, out var end);
            Offset = start + (t * (end - start));
        }
    }

    /// <summary>
    /// The offsets that show the first item (start: left or top end) and the last (end); equal when everything fits,
    /// so a short list rests at its start.
    /// </summary>
    public void Ends(out float start, out float end)
    {
        var rect = Viewport;
        var c = ContentObject;
        ContentExtent(c, out var low, out var high);
        var scale = Horizontal ? c.LocalScale.X : c.LocalScale.Y;
        low *= scale;
        high *= scale;
        if (Horizontal)
        {
            start = rect.Min.X - low;
            end = MathF.Min(start, rect.Max.X - high);
        }
        else
        {
            start = rect.Max.Y - high;
            end = MathF.Max(start, rect.Min.Y - low);
        }
    }

    public void ScrollTo(ISceneObject item, float duration = 0f)
    {
        if (item is not SceneObject target || !IsInContent(target))
        {
            throw new ArgumentException($"\"{owner.Path}\": \"{(item as SceneObject)?.Path ?? item.Name}\" is not in the scroll view's content", nameof(item));
        }
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a glide lasts 0 seconds or more");
        }
        UiBox.Of(target, out var min, out var max);
        var centre = owner.InverseTransformPoint(target.TransformPoint(new System.Numerics.Vector3((min + max) * 0.5f, 0f)));
        var viewCentre = Viewport.Center;
        var offset = Offset;
        var wanted = offset + (Horizontal ? viewCentre.X - centre.X : viewCentre.Y - centre.Y);
        Ends(out var start, out var end);
        wanted = Math.Clamp(wanted, MathF.Min(start, end), MathF.Max(start, end));
        StopMovement();
        if (duration == 0f)
        {
            Offset = wanted;
            return;
        }
        gliding = true;
        glideFrom = offset;
        glideTo = wanted;
        glideElapsed = 0f;
        glideDuration = duration;
    }

    public void StopMovement()
    {
        Velocity = 0f;
        gliding = false;
    }

    /// <summary>
    /// The finger takes the content; <paramref name="pointer"/> is its place along the axis in the view's local units and
    /// <paramref name="fingerSpeed"/> how fast it has come so far, so a quick flick has its speed from the start.
    /// </summary>
    public void BeginDrag(float pointer, float fingerSpeed = 0f)
    {
        StopMovement();
        Velocity = float.IsFinite(fingerSpeed) ? fingerSpeed : 0f;
        IsDragging = true;
        dragPointer = pointer;
        dragOffset = Offset;
    }

    /// <summary>The finger moved (or rested) for a frame of <paramref name="dt"/> seconds.</summary>
    public void DragTo(float pointer, float dt)
    {
        if (!IsDragging)
        {
            return;
        }
        Ends(out var start, out var end);
        var shown = ScrollMotion.Pulled(dragOffset + (pointer - dragPointer), MathF.Min(start, end), MathF.Max(start, end), ViewSize);
        if (dt > 0f)
        {
            Velocity = ScrollMotion.TrackVelocity(Velocity, (shown - Offset) / dt, dt);
        }
        Offset = shown;
    }

    public void EndDrag()
    {
        IsDragging = false;
        if (!Inertia)
        {
            Velocity = 0f;
        }
    }

    /// <summary>One frame without the finger: a glide goes on, a drift slows, content beyond an end springs back.</summary>
    public void Step(float dt)
    {
        if (IsDragging || dt <= 0f)
        {
            return;
        }
        if (gliding)
        {
            glideElapsed += dt;
            var t = MathF.Min(1f, glideElapsed / glideDuration);
            var eased = 1f - ((1f - t) * (1f - t));
            Offset = glideFrom + ((glideTo - glideFrom) * eased);
            gliding = t < 1f;
            return;
        }
        var velocity = Velocity;
        var beyond = IsBeyondEnds(out var low, out var high);
        if (velocity == 0f && !beyond)
        {
            return;
        }
        var view = MathF.Max(ViewSize, 1e-6f);
        var offset = Offset;
        if (beyond)
        {
            var target = Math.Clamp(offset, low, high);
            offset = ScrollMotion.SmoothDamp(offset, target, ref velocity, Elasticity, dt);
            if (MathF.Abs(offset - target) < view * EaseStopShare)
            {
                offset = target;
                velocity = 0f;
            }
        }
        else if (Inertia)
        {
            velocity *= MathF.Pow(Deceleration, dt);
            offset += velocity * dt;
            if (MathF.Abs(velocity) < view * StopSpeedShare)
            {
                velocity = 0f;
            }
        }
        else
        {
            velocity = 0f;
        }
        Velocity = velocity;
        Offset = offset;
    }

    /// <summary>Places the content's active children one after another along the axis, when the view has a spacing.</summary>
    public void Layout()
    {
        if (Spacing is not { } gap)
        {
            return;
        }
        var c = ContentObject;
        var cursor = 0f;
        var children = c.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || !child.ActiveSelf)
            {
                continue;
            }
            UiBox.AlongAxis(child, Horizontal, out var low, out var high);
            var p = child.LocalPosition;
            var along = Horizontal ? p.X : p.Y;
            // Horizontal lists run to the right from 0, vertical ones downward from 0.
            var shift = Horizontal ? cursor - low : cursor - high;
            if (MathF.Abs(shift) > 1e-6f)
            {
                child.LocalPosition = Horizontal ? p with { X = along + shift } : p with { Y = along + shift };
            }
            cursor += Horizontal ? (high - low) + gap : -((high - low) + gap);
        }
    }

    private bool IsBeyondEnds(out float low, out float high)
    {
        Ends(out var start, out var end);
        low = MathF.Min(start, end);
        high = MathF.Max(start, end);
        var offset = Offset;
        return offset < low || offset > high;
    }

    /// <summary>The span the content's active children cover along the axis, in the content's local units, padding included.</summary>
    private void ContentExtent(SceneObject c, out float low, out float high)
    {
        low = float.MaxValue;
        high = float.MinValue;
        var children = c.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyed || !child.ActiveSelf)
            {
                continue;
            }
            UiBox.AlongAxis(child, Horizontal, out var a, out var b);
            low = MathF.Min(low, a);
            high = MathF.Max(high, b);
        }
        if (low > high)
        {
            low = high = 0f;
        }
        low -= Padding;
        high += Padding;
    }

    private bool IsInContent(SceneObject obj)
    {
        var c = ContentObject;
        for (var p = obj.ParentObject; p != null; p = p.ParentObject)
        {
            if (p == c)
            {
                return true;
            }
        }
        return false;
    }
}
