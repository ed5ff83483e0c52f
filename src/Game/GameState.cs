using BusyFingers.Game.Shell;
using BusyFingers.Game.Shell.Promo;

namespace BusyFingers.Game;

/// <summary>The game's process-wide state in one place, so a host that runs many games in one process can start each afresh.</summary>
public static class GameState
{
    /// <summary>Forgets every singleton, as when the app starts again.</summary>
    public static void ResetForNewRun()
    {
        GameManager.Reset();
        ShowManager.Reset();
        Slime_GameManager.Reset();
        SoundScript.Reset();
        AdManager.Reset();
        MenuAdPage.Reset();
    }
}
