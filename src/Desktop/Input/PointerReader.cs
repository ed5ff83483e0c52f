using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace BusyFingers.Desktop.Input;

/// <summary>
/// The one finger: the first touch on a touch screen, else the left mouse button. A second finger never takes over;
/// the first one is followed until it lifts. Points are in back-buffer pixels.
/// </summary>
public sealed class PointerReader
{
    private int touchId = -1;
    private Vector2 lastPoint;

    public (Vector2 Point, bool Down) Read(bool windowActive)
    {
        var touches = TouchPanel.GetState();
        if (touchId >= 0 || touches.Count > 0)
        {
            if (FollowTouch(touches, out var point, out var down))
            {
                lastPoint = point;
                return (point, down);
            }
        }
        var mouse = Mouse.GetState();
        lastPoint = new Vector2(mouse.X, mouse.Y);
        return (lastPoint, windowActive && mouse.LeftButton == ButtonState.Pressed);
    }

    private bool FollowTouch(TouchCollection touches, out Vector2 point, out bool down)
    {
        foreach (var touch in touches)
        {
            var live = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            if (touchId < 0 && touch.State == TouchLocationState.Pressed)
            {
                touchId = touch.Id;
            }
            if (touch.Id == touchId)
            {
                point = new Vector2(touch.Position.X, touch.Position.Y);
                down = live;
                if (!live)
                {
                    touchId = -1;
                }
                return true;
            }
        }
        // The followed finger vanished without a release: lift it where it was last seen.
        point = lastPoint;
        down = false;
        var wasFollowing = touchId >= 0;
        touchId = -1;
        return wasFollowing;
    }
}
