using BusyFingers.Game.Shell;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// What a request to close the window does (its close button, Alt+F4, the system asking it to quit). With kiosk mode off
/// the game saves and quits at once. With it on, the request is refused and the parents' check is shown instead; a
/// grown-up who passes it quits the game. Escape never quits.
/// </summary>
public sealed class QuitGuard
{
    private bool passed;

    /// <summary>True when the close must be cancelled; the check, once passed, calls <paramref name="quit"/>.</summary>
    public bool Refuses(GameRuntime runtime, Action quit)
    {
        if (passed)
        {
            passed = false; // one pass lets one quit through
            return false;
        }
        if (!ParentSettings.KioskOn(runtime.Settings))
        {
            return false;
        }
        runtime.Gate.Ask(() =>
        {
            passed = true;
            quit();
        });
        return true;
    }
}
