using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Input;

/// <summary>A layer over the world (the UI) that is offered each press first; a press it takes, it follows to the release.</summary>
public interface IPointerLayer
{
    /// <summary>
    /// Takes the press when something of the layer lies under it. <paramref name="target"/> is the object whose pointer
    /// behaviours get the press, the drags and the release (null: none).
    /// </summary>
    bool Press(PointerEvent e, out SceneObject? target);

    /// <summary>Every frame while the finger that pressed the layer stays down.</summary>
    void Drag(PointerEvent e);

    void Release(PointerEvent e);

    /// <summary>Forgets the press, for a scene load while the finger is down.</summary>
    void Reset();
}
