using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>On a brush toggle: whether the brush paints its own picture in its own colours (then the pen is white).</summary>
public sealed class PenSetting : IBehaviour
{
    public bool isRawImg;

    /// <summary>Kept for the scenes that set it; the controllers do not read it.</summary>
    public bool isColorful;
}
