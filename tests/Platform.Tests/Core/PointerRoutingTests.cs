/*
 * Checks which object a press reaches and what that object hears until the release. Stage fills an
 * empty scene with overlapping touch areas, each with a Recorder that writes pointer events down
 * as text. The tests then press, drag and release through the host and compare the recorded lines.
 * Once pressed, an object keeps receiving the events even when the finger leaves its area.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Tests.Core;

public class PointerRoutingTests
{
    private sealed class Recorder : IBehaviour, IPointerHandler
    {
        public readonly List<string> Events = [];
        public void PointerDown(PointerEvent e) => Events.Add($"down {Round(e.WorldPoint)}");
        public void PointerDrag(PointerEvent e) => Events.Add($"drag {Round(e.WorldPoint)}");
        public void PointerUp(PointerEvent e) => Events.Add($"up {Round(e.WorldPoint)}");
        /// <summary>
        /// Rounding to two decimals keeps float noise out of the compared strings.
        /// </summary>
        private static string Round(Vector3 p) => $"{MathF.Round(p.X, 2)},{MathF.Round(p.Y, 2)}";
    }

    private static (HeadlessHost Host, Dictionary<string, Recorder> Recorders) Stage()
    {
        var host = TestScenes.Host(("empty.json", () => null));
        host.Boot(0);
        var world = host.Runtime.World;
        var recorders = new Dictionary<string, Recorder>();
        // Setup runs last, so it can override the position and parts given here.
        void Add(string name, int order, float z, Action<SceneObject>? setup = null)
        {
            var o = world.Create(name);
            o.LocalPosition = new Vector3(0, 0, z);
            o.AddSprite("box").SortingOrder = order;
            o.AddTouchArea(new Vector2(2, 2));
            recorders[name] = o.AddBehaviour(new Recorder());
            setup?.Invoke(o);
        }
        Add("Low", 1, 0);
        Add("HighFar", 2, 0);
        Add("HighNear", 2, -1);
        // At x = 3 its 2-wide area spans 2 to 4, clear of the stack around the origin.
        Add("HighNearLater", 2, -1, o => o.LocalPosition = new Vector3(3, 0, -1));
        // Hidden, Disabled and IdleButton have the highest order, so they would win at the origin
        // if being inactive or disabled did not rule them out.
        Add("Hidden", 9, 0, o => o.SetActive(false));
        Add("Disabled", 9, 0, o => o.TouchArea!.Enabled = false);
        Add("IdleButton", 9, 0, o =>
        {
            o.AddTapButton("next_btn").Enabled = false;
            // The recorder was added first, so index 0 removes it and leaves the disabled button
            // as the only possible taker.
            o.RemoveBehaviour(o.Behaviours[0]);
        });
        Add("Tilted", 9, 0, o =>
        {
            // Tilting by 60 degrees halves the height, since cos 60° is 0.5: from 2 down to 1,
            // centred on y = 3.
            o.LocalPosition = new Vector3(0, 3, 0);
            o.LocalEulerAngles = new Vector3(60, 0, 0); // drawn half as tall: its area spans y 2.5 ... 3.5
        });
        return (host, recorders);
    }

    [Theory]
    [InlineData(0f, 0f, "HighNear")]      // higher sorting order wins, then nearer the camera; a disabled button lets it through
    [InlineData(0.95f, 0.5f, "HighNear")]
    [InlineData(3.2f, 0f, "HighNearLater")]
    [InlineData(0f, 3.4f, "Tilted")]
    [InlineData(0f, 3.8f, null)]          // inside the untilted box, outside what is drawn
    [InlineData(-4f, -4f, null)]
    public void A_press_goes_to_the_topmost_active_touch_area(float x, float y, string? expected)
    {
        var (host, recorders) = Stage();
        host.Press(new Vector2(x, y));
        host.Release();
        foreach (var (name, recorder) in recorders)
        {
            // The object hit hears down and up, two events, and the others must hear nothing.
            Assert.Equal(name == expected ? 2 : 0, recorder.Events.Count);
        }
    }

    [Fact]
    public void The_pressed_object_gets_a_drag_every_frame_while_held_wherever_the_finger_goes_then_the_release()
    {
        var (host, recorders) = Stage();
        host.Press(new Vector2(0, 0));
        // Two frames split the way evenly, so the drags land at x = 1 and x = 2.
        host.DragTo(new Vector2(2, 0), frames: 2);
        host.DragTo(new Vector2(-4, -4), frames: 1);
        host.Frames(2); // the finger rests
        host.Release();
        host.Frames(2);

        // One down, 2 + 1 drags while moving, 2 while resting and one up. The frames after the
        // release add nothing.
        Assert.Equal(
            ["down 0,0", "drag 1,0", "drag 2,0", "drag -4,-4", "drag -4,-4", "drag -4,-4", "up -4,-4"],
            recorders["HighNear"].Events);
        Assert.Null(host.Runtime.HeldObject);
    }
}
