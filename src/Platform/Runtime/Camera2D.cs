using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// The orthographic camera. The design stage is 9:16 portrait; in a window of another shape the stage is
/// centred and the rest is bars, so screen points map through the stage's viewport.
/// </summary>
public sealed class Camera2D(IScreen screen) : ICamera
{
    public const float DesignAspect = 9f / 16f;

    public float OrthographicSize { get; set; } = 5f;
    public Vector3 Position { get; set; } = new(0f, 0f, -10f);

    /// <summary>Width over height of what the camera shows: the design aspect, bars outside it.</summary>
    public float Aspect => DesignAspect;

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
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var nx = (screenPoint.X - left) / width;
        var ny = (screenPoint.Y - top) / height;
        return new Vector3(Position.X - halfW + nx * 2f * halfW, Position.Y + halfH - ny * 2f * halfH, Position.Z + screenPoint.Z);
    }

    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var (left, top, width, height) = Viewport;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var nx = (worldPoint.X - (Position.X - halfW)) / (2f * halfW);
        var ny = ((Position.Y + halfH) - worldPoint.Y) / (2f * halfH);
        return new Vector3(left + nx * width, top + ny * height, worldPoint.Z - Position.Z);
    }
}
