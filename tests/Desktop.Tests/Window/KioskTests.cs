using BusyFingers.Game.Shell;
using BusyFingers.Platform.Gate;
using BusyFingers.PlayThrough.Players;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// A request to close the window (what its close button and Alt+F4 send): it goes through at once without kiosk mode;
/// with it the window stays and shows the parents' check, and a grown-up who passes it closes the game. The shared
/// window stays open here because the test cancels every close that gets through, after counting it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KioskTests(HostFixture fixture)
{
    [WindowFact]
    public void In_kiosk_mode_closing_asks_the_check_and_only_a_grown_up_gets_through()
    {
        fixture.Load(TestScenes.Quiet);
        var closes = 0;
        void Counted(object? sender, ExitingEventArgs e)
        {
            closes++;
            e.Cancel = true;
        }
        var settings = fixture.Run(() => fixture.Host.Runtime.Settings);
        var gate = fixture.Run(() => fixture.Host.Runtime.ParentGate);
        fixture.Run(() => fixture.Host.Exiting += Counted);
        try
        {
            CloseRequest();
            Assert.Equal(1, closes);

            fixture.Run(() => settings.SetInt(StoredKeys.Kiosk, 1));
            CloseRequest();
            Assert.Equal(1, closes);
            Assert.True(fixture.Run(() => gate.IsShowing), "a refused close should show the parents' check");

            // Put away without an answer: still open, and the next request asks again.
            Tap(ParentGate.CloseButton);
            CloseRequest();
            Assert.Equal(1, closes);
            Assert.NotNull(fixture.Run(() => gate.Task));

            var task = fixture.Run(() => gate.Task!);
            for (var place = 0; place < GateTask.Digits; place++)
            {
                Tap(ParentGate.Keys[task.Pad.ToList().IndexOf(task.DigitAt(place))]);
            }
            fixture.Frame();
            Assert.Equal(2, closes);

            // One pass lets one close through: the next request asks again.
            CloseRequest();
            Assert.Equal(2, closes);
            Assert.True(fixture.Run(() => gate.IsShowing));
            Tap(ParentGate.CloseButton);
        }
        finally
        {
            fixture.Run(() =>
            {
                fixture.Host.Exiting -= Counted;
                settings.SetInt(StoredKeys.Kiosk, 0);
            });
        }
    }

    /// <summary>What the window's close button does: the game is asked to exit at the end of the frame.</summary>
    private void CloseRequest()
    {
        fixture.Run(() => fixture.Host.Exit());
        fixture.Frame();
    }

    private void Tap(Vector2 stagePoint)
    {
        var screen = fixture.Run(() => new Platform.Cameras.Camera2D(fixture.Host.Runtime.Screen).WorldToScreen(new Vector3(stagePoint, 0f)));
        var window = new WindowPlayer(fixture);
        new Finger(window).TapScreen(new Vector2(screen.X, screen.Y));
        window.Finish();
    }
}
