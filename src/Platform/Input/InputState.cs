using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Cameras;

namespace BusyFingers.Platform.Input;

/// <summary>
/// The one pointer and the keys as the host last saw them. The host writes the raw state before a frame;
/// the frame loop turns it into press, drag and release.
/// </summary>
public sealed class InputState(Camera2D camera) : IInput
{
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> wentDown = [];
    private readonly HashSet<Key> keysSeen = [];
    private bool rawDown;
    private Vector2 rawScreen;

    public Vector2 PointerScreen { get; private set; }
    public Vector3 PointerWorld => camera.ScreenToWorld(new Vector3(PointerScreen, 0f));
    public bool PointerDown { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public bool MultiTouch { get; set; }
    public bool PointerVisible { get; set; } = true;

    public bool KeyWentDown(Key key) => wentDown.Contains(key);

    /// <summary>Host side: where the pointer is and whether the finger or left button is down.</summary>
    public void SetPointer(Vector2 screenPoint, bool down)
    {
        rawScreen = screenPoint;
        rawDown = down;
    }

    /// <summary>Host side: the keys held right now.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            keysDown.Add(key);
        }
        else
        {
            keysDown.Remove(key);
        }
    }

    /// <summary>Frame side: latches the raw state for this frame.</summary>
    internal void BeginFrame()
    {
        PressedThisFrame = rawDown && !PointerDown;
        ReleasedThisFrame = !rawDown && PointerDown;
        PointerDown = rawDown;
        PointerScreen = rawScreen;
        wentDown.Clear();
        foreach (var key in keysDown)
        {
            if (!keysSeen.Contains(key))
            {
                wentDown.Add(key);
            }
        }
        keysSeen.Clear();
        foreach (var key in keysDown)
        {
            keysSeen.Add(key);
        }
    }
}
