using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>The orthographic scene camera looking down z; screen points are pixels from the top left.</summary>
public interface ICamera
{
    /// <summary>Half the visible height in world units.</summary>
    float OrthographicSize { get; set; }
    Vector3 Position { get; set; }
    float Aspect { get; }
    Vector3 ScreenToWorld(Vector3 screenPoint);
    Vector3 WorldToScreen(Vector3 worldPoint);
}
