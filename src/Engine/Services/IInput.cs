using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>The one pointer (mouse or one finger) and the keys.</summary>
public interface IInput
{
    Vector2 PointerScreen { get; }
    Vector3 PointerWorld { get; }
    bool PointerDown { get; }
    bool PressedThisFrame { get; }
    bool ReleasedThisFrame { get; }
    bool MultiTouch { get; set; }
    bool PointerVisible { get; set; }
    bool KeyWentDown(Key key);
}
