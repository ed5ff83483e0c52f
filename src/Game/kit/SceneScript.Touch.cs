using System.Numerics;

namespace BusyFingers.Game.Kit;

/// <summary>Touch areas switched and reshaped by a step: a cream area that takes the finger only while it is spread, a tool offered again.</summary>
public abstract partial class SceneScript
{
    /// <summary>Switches an object's touch area on or off.</summary>
    internal void TouchOn(string name, bool on)
    {
        var obj = Find(name);
        (obj.Touch ?? throw Missing(obj, "touch area")).Enabled = on;
    }

    /// <summary>
    /// Gives an object a touch area of this size and centre in its own units. An item loses its touch area when
    /// it is dropped, so one offered again whose pivot is not its middle (a hammer turning about its grip) gets
    /// back the area its picture covers, not a box around its pivot.
    /// </summary>
    internal void TouchArea(string name, Vector2 size, Vector2 center) => Find(name).AddTouchArea(size, center);
}
