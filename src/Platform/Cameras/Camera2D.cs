using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Cameras;

/// <summary>
/// The orthographic camera. The design stage is 9:16 portrait; in a window of another shape the stage is
/// centred and the rest is bars, so screen points map through the stage's viewport. A scene may carry a camera
/// object (<see cref="Rig"/>): the view then stands at that object's world position with its camera part's size,
/// read live, so a tween that moves the object pans the view, and setting the camera moves the object.
/// </summary>
public sealed class Camera2D(IScreen screen) : ICamera
{
    public const float DesignAspect = 9f / 16f;
    public const float DefaultSize = 5f;
    public static readonly Vector3 DefaultPosition = new(0f, 0f, -10f);

    private SceneObject? rig;
    private float size = DefaultSize;
    private Vector3 position = DefaultPosition;

    /// <summary>
    /// The camera object the view follows, or null for the camera's own settings. A rig that is destroyed leaves
    /// the view where it last was.
    /// </summary>
    public SceneObject? Rig
    {
        get => Bound;
        set
        {
            if (value is { CameraPart: null })
            {
                throw new ArgumentException($"\"{value.Path}\" has no camera part to follow", nameof(value));
            }
            rig = value;
        }
    }

    public float OrthographicSize
    {
        get => Bound?.CameraPart!.Size ?? size;
        set
        {
            if (Bound is { } bound)
            {
                bound.CameraPart!.Size = value;
                return;
            }
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a camera's size is a finite number above zero");
            }
            size = value;
        }
    }

    public Vector3 Position
    {
        get => Bound?.Position ?? position;
        set
        {
            if (Bound is { } bound)
            {
                bound.Position = value;
            }
            else
            {
                position = value;
            }
        }
    }

    /// <summary>Width over height of what the camera shows: the design aspect, bars outside it.</summary>
    public float Aspect => DesignAspect;

    /// <summary>Back to the default view with no rig: the start of a scene without a camera object.</summary>
    public void Reset(float orthographicSize)
    {
        rig = null;
        position = DefaultPosition;
        OrthographicSize = orthographicSize;
    }

    /// <summary>The stage's rectangle in window pixels: (left, top, width, height).</summary>
    public (float Left, float Top, float Width, float Height) Viewport
    {
        get
        {
            float w = screen.Width, h = screen.Height;
            if (w / h > DesignAspect)
            {
                var vw = h * DesignAspect;
                return ((w - vw) * 0.5f, 0f, vw, h);
            }
            var vh = w / DesignAspect;
            return (0f, (h - vh) * 0.5f, w, vh);
        }
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var (left, top, width, height) = Viewport;
        var at = Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var nx = (screenPoint.X - left) / width;
        var ny = (screenPoint.Y - top) / height;
        return new Vector3(at.X - halfW + nx * 2f * halfW, at.Y + halfH - ny * 2f * halfH, at.Z + screenPoint.Z);
    }

    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var (left, top, width, height) = Viewport;
        var at = Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var nx = (worldPoint.X - (at.X - halfW)) / (2f * halfW);
        var ny = ((at.Y + halfH) - worldPoint.Y) / (2f * halfH);
        return new Vector3(left + nx * width, top + ny * height, worldPoint.Z - at.Z);
    }

    /// <summary>The rig while it lives; once destroyed, its last view is kept as the camera's own.</summary>
    private SceneObject? Bound
    {
        get
        {
            if (rig is not { } r)
            {
                return null;
            }
            if (!r.IsDestroyed && r.CameraPart != null)
            {
                return r;
            }
            position = r.Position;
            size = r.CameraPart?.Size ?? size;
            rig = null;
            return null;
        }
    }
}
