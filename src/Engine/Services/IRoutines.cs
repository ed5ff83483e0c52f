namespace BusyFingers.Engine;

/// <summary>Routines of the current scene script called by name (drop actions, button presses).</summary>
public interface IRoutines
{
    bool Has(string routine);

    /// <summary>Calls the routine; one that returns a step sequence is started. An unknown name throws.</summary>
    void Call(string routine);
}
