using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// The bite handler on the carried cake in cake scene 9: every press on the cake's touch area is a bite where the
/// finger touched. It does not follow drags and does nothing on release.
/// </summary>
public sealed class EatScript : IBehaviour, IPointerHandler
{
    /// <summary>The depth touch points are taken at; it stays zero (the camera is orthographic).</summary>
    public Vector3 screenPoint;

    /// <summary>The last touch point, in world units.</summary>
    public Vector3 offset;

    /// <summary>The bite action; the scene that starts sets it, so a cake kept across a reload bites into the new scene.</summary>
    public FinalScene? fsScript;

    /// <summary>Raised on every press; nothing in the game listens.</summary>
    public event Action? ActionDownEvent;

    public void PointerDown(PointerEvent e)
    {
        var p = e.WorldPoint with { Z = screenPoint.Z };
        offset = p;
        fsScript?.AddMask(p.X, p.Y);
        ActionDownEvent?.Invoke();
    }

    public void PointerDrag(PointerEvent e)
    {
    }

    public void PointerUp(PointerEvent e)
    {
    }
}
