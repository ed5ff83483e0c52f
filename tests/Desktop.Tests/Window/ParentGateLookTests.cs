/*
 * Opens the parents' check, reads from the gate which number it wants, and types that number by
 * tapping keys in the window. One test asks the gate directly and counts its callback; the other
 * gets there through the padlock on the home screen and expects to land in the parents' scene.
 * Both turn a digit into a key through the task's pad, then leave the press to Tap.
 */
using BusyFingers.Platform.Gate;
using BusyFingers.PlayThrough.Players;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The parents' check drawn over a scene in the real window, answered with the finger.</summary>
[Collection(WindowCollection.Name)]
public sealed class ParentGateLookTests(HostFixture fixture)
{
    [WindowFact]
    public void The_check_shows_its_number_and_pad_and_a_grown_up_passes_it_with_the_finger()
    {
        Directory.CreateDirectory(WindowPlayer.Looks);
        fixture.Load(TestScenes.Quiet);
        var gate = fixture.Run(() => fixture.Host.Runtime.ParentGate);
        var passed = 0;
        fixture.Run(() => gate.Ask(() => passed++));
        fixture.Settle();
        fixture.Frame();
        fixture.Capture().Save(Path.Combine(WindowPlayer.Looks, "parents-gate.png"));

        // The task is fetched while the check is showing and kept for the whole loop, so every
        // digit comes from the same number.
        var task = fixture.Run(() => gate.Task!);
        for (var place = 0; place < GateTask.Digits; place++)
        {
            // The pad's order decides which key carries which digit: if the pad begins 7, 2, 9 and
            // the digit wanted is 9, the index is 2 and the third key is tapped.
            var key = task.Pad.ToList().IndexOf(task.DigitAt(place));
            Tap(ParentGate.Keys[key]);
            if (place == 1)
            {
                fixture.Capture().Save(Path.Combine(WindowPlayer.Looks, "parents-gate-two-digits.png"));
            }
        }
        // Exactly 1, so the callback must run once for the whole number and not once per digit.
        Assert.Equal(1, passed);
        Assert.False(fixture.Run(() => gate.IsShowing));
    }

    [WindowFact]
    public void From_home_the_padlock_asks_the_check_and_a_grown_up_reaches_the_corner()
    {
        var window = new WindowPlayer(fixture);
        window.Start(BusyFingers.Game.Shell.BuildIndex.Home);
        try
        {
            fixture.Advance(3.0);
            window.Look("home-with-padlock", []);
            var finger = new Finger(window);
            finger.TapScreen(window.Read(rt => Finger.ScreenPoint(rt, "Parents_Button")));
            fixture.Frame();
            var gate = fixture.Run(() => fixture.Host.Runtime.ParentGate);
            Assert.True(fixture.Run(() => gate.IsShowing), "the padlock should ask the parents' check");
            window.Look("home-gate", []);

            var task = fixture.Run(() => gate.Task!);
            for (var place = 0; place < GateTask.Digits; place++)
            {
                Tap(ParentGate.Keys[task.Pad.ToList().IndexOf(task.DigitAt(place))]);
            }
            // Frames are run after the last digit so that the change of scene can happen before
            // the index is read.
            fixture.Frame();
            fixture.Frame();
            Assert.Equal(BusyFingers.Game.Shell.BuildIndex.Parents, fixture.Run(() => fixture.Host.Runtime.Scenes.CurrentIndex));
            window.Look("home-to-corner", []);
        }
        finally
        {
            window.Finish();
        }
    }

    /// <summary>
    /// Keys are given as stage points, so they are converted with a camera built from the screen
    /// alone, not with the runtime's own camera. Each tap has its own WindowPlayer and finishes it
    /// before returning.
    /// </summary>
    private void Tap(Vector2 stagePoint)
    {
        var screen = fixture.Run(() => new Platform.Cameras.Camera2D(fixture.Host.Runtime.Screen).WorldToScreen(new Vector3(stagePoint, 0f)));
        var window = new WindowPlayer(fixture);
        new Finger(window).TapScreen(new Vector2(screen.X, screen.Y));
        window.Finish();
    }
}
